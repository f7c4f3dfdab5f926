namespace Corvanth.Platform;

/// <summary>The height of a piece of walkable surface, blended between evenly spaced samples.</summary>
internal sealed class HeightGrid(Vector2 origin, Vector2 spacing, int columns, float[] samples)
{
    private readonly Vector2 _lastSample = new(columns - 1.001f, samples.Length / columns - 1.001f);

    // These pass over the NaN beyond a terrain's rim, which no face covers.
    public float Lowest { get; } = samples.Aggregate(float.MinNumber);
    public float Highest { get; } = samples.Aggregate(float.MaxNumber);

    public float At(Vector2 point)
    {
        var place = Vector2.ClampNative((point - origin) / spacing, Vector2.Zero, _lastSample);
        var (x, z) = ((int)place.X, (int)place.Y);
        var index = z * columns + x;
        var south = float.Lerp(samples[index], samples[index + 1], place.X - x);
        var north = float.Lerp(samples[index + columns], samples[index + columns + 1], place.X - x);
        return float.Lerp(south, north, place.Y - z);
    }
}
