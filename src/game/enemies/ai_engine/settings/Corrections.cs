using System.Runtime.CompilerServices;

namespace Corvanth;

/// <summary>Settings that must agree with one another. The content check asks this of a copy; it never runs in play.</summary>
public interface IValidated
{
    void Validate(Corrections corrections);
}

/// <summary>Puts settings right, and remembers which ones needed it.</summary>
public sealed class Corrections
{
    public List<string> Changed { get; } = [];

    public void Note(string setting) => Changed.Add(setting);

    public void Set<T>(ref T setting, T value, [CallerArgumentExpression(nameof(setting))] string name = "")
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            Note(name);
        setting = value;
    }

    public void ReplaceZeroPoints(List<Vector3> points, Vector3 with, [CallerArgumentExpression(nameof(points))] string name = "")
    {
        for (int index = 0; index < points.Count; index++)
        {
            if (points[index] != Vector3.Zero)
                continue;

            points[index] = with;
            Note(name);
        }
    }
}
