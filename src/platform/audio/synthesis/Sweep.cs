namespace Corvanth.Platform;

/// <summary>A frequency, or several that are glided through at an even pace in pitch.</summary>
public sealed class Sweep(float[] hertz) : IFromData<Sweep>
{
    internal bool IsSteady => hertz.Length == 1;

    public static Sweep Read(DataNode node)
    {
        float[] hertz = node.IsScalar ? [node.Read<float>()] : node.Read<float[]>();
        return hertz.Length > 0 && hertz.Min() > 0f ? new Sweep(hertz) : throw node.Error("frequencies must be above 0");
    }

    /// <param name="progress">0 to 1.</param>
    internal float At(float progress)
    {
        if (IsSteady)
            return hertz[0];

        (int index, float part) = Locate(hertz.Length, progress);
        return hertz[index] * MathF.Pow(hertz[index + 1] / hertz[index], part);
    }

    /// <summary>The span among evenly spread points that a progress falls in, and how far along it.</summary>
    internal static (int Index, float Part) Locate(int points, float progress)
    {
        float place = Math.Clamp(progress, 0f, 1f) * (points - 1);
        int index = Math.Min((int)place, points - 2);
        return (index, place - index);
    }
}
