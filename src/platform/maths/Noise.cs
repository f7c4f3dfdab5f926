namespace Corvanth.Platform;

/// <summary>Smooth, repeatable noise over a plane. Safe on any thread.</summary>
public static class Noise
{
    private static readonly Vector2[] Gradients =
        [.. Enumerable.Range(0, 16)
            .Select(i => new Vector2(MathF.Cos((i + 0.5f) * MathF.PI / 8f), MathF.Sin((i + 0.5f) * MathF.PI / 8f)))];

    /// <summary>In 0..1, and 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y, int seed = 0) => Maths.Clamp01(0.5f + 0.5f * Signed(x, y, seed));

    /// <summary>In -1..1, and 0 at whole coordinates.</summary>
    public static float Signed(float x, float y, int seed = 0)
    {
        (int cellX, int cellY) = (Maths.FloorToInt(x), Maths.FloorToInt(y));
        (float inX, float inY) = (x - cellX, y - cellY);

        float Corner(int right, int up) =>
            Vector2.Dot(Gradients[Hash(cellX + right, cellY + up, seed) & 15], new Vector2(inX - right, inY - up));

        float across = Fade(inX);
        float below = float.Lerp(Corner(0, 0), Corner(1, 0), across);
        float above = float.Lerp(Corner(0, 1), Corner(1, 1), across);
        return float.Lerp(below, above, Fade(inY)) * 1.414f;
    }

    /// <summary>Layers of <see cref="Signed"/>, each twice as fine and half as strong as the last; in -1..1.</summary>
    public static float Fractal(float x, float y, int octaves, int seed = 0)
    {
        (float sum, float total, float strength) = (0f, 0f, 1f);
        for (int octave = 0; octave < octaves; octave++, strength *= 0.5f)
        {
            sum += Signed(x / strength, y / strength, seed + octave * 101) * strength;
            total += strength;
        }

        return total > 0f ? sum / total : 0f;
    }

    /// <summary>Well-mixed bits for a cell of a grid.</summary>
    public static uint Hash(int x, int y, int seed = 0)
    {
        uint bits = (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u ^ (uint)seed * 0xC2B2AE3Du;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6Du;
        bits = (bits ^ bits >> 12) * 0x297A2D39u;
        return bits ^ bits >> 15;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
