using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Corvanth.Platform;

/// <summary>The meeting of two solid colliders, as one of them sees it.</summary>
public struct Contact
{
    private const int MaxPoints = 4;

    private FourPoints _points;
    private int _count;

    public Collider Own { get; internal set; }

    public Collider Other { get; internal set; }

    /// <summary>Out of the other collider, towards this one.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>The other's velocity less this one's, just before they met.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>What this side was given to stop it, in newton seconds.</summary>
    public Vector3 Impulse { get; internal set; }

    /// <summary>One to four places where they touch.</summary>
    [UnscopedRef]
    public readonly ReadOnlySpan<Vector3> Points => _points[.._count];

    /// <summary>The average of the points.</summary>
    public readonly Vector3 Point
    {
        get
        {
            Vector3 sum = Vector3.Zero;
            foreach (Vector3 point in Points)
                sum += point;
            return sum / Math.Max(_count, 1);
        }
    }

    internal readonly Contact Reversed =>
        this with { Own = Other, Other = Own, Normal = -Normal, RelativeVelocity = -RelativeVelocity, Impulse = -Impulse };

    internal void AddPoint(Vector3 point)
    {
        if (_count < MaxPoints)
            _points[_count++] = point;
    }

    [InlineArray(MaxPoints)]
    private struct FourPoints
    {
        private Vector3 _first;
    }
}
