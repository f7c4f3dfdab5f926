namespace Corvanth.Platform;

/// <summary>The run's seeded random source. Generators and pure decoration use a <see cref="Random"/> of their own.</summary>
public static class Dice
{
    private const int FloatSteps = 1 << 24;

    private static Random _source = new(0);

    /// <summary>In 0..1, both ends included.</summary>
    public static float Value => _source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 InsideCircle
    {
        get
        {
            (float sine, float cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnSphere
    {
        get
        {
            float height = Range(-1f, 1f);
            (float sine, float cosine) = MathF.SinCos(Value * MathF.Tau);
            return (new Vector2(cosine, sine) * MathF.Sqrt(1f - height * height)).AtHeight(height);
        }
    }

    public static Vector3 InsideSphere => OnSphere * MathF.Cbrt(Value);

    public static Quaternion Rotation => Quaternion.LookRotation(OnSphere, OnSphere);

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>
    /// Never <paramref name="max"/>, unless it equals <paramref name="min"/>. The two may come in either order.
    /// </summary>
    public static int Range(int min, int max) => min <= max ? _source.Next(min, max) : _source.Next(max, min) + 1;

    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
