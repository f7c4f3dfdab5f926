using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Corvanth.Platform;

/// <summary>How one convex piece stands to another.</summary>
/// <param name="Point">The nearest point of the other's surface.</param>
/// <param name="Normal">From the other towards the first: the way out.</param>
/// <param name="Width">Negative when they overlap.</param>
internal readonly record struct Gap(Vector3 Point, Vector3 Normal, float Width)
{
    private const int Halvings = 14;
    private const float CoresMeet = 1e-4f;

    /// <summary>The same gap as the other piece sees it.</summary>
    public Gap Reversed => new(Point + Normal * Width, -Normal, Width);

    /// <summary>Measures from a round piece to any piece, apart or not.</summary>
    public static Gap Between(in Convex round, in Convex other)
    {
        Vector3 centre = round.Centre - other.Centre;
        (Vector3 onCore, Vector3 away) = other.Kind == ConvexKind.Hull
            ? NearestToHull(round, centre, other)
            : NearestAlongCore(centre, round.Y * round.Half.Y, other);

        float distance = away.Length();
        if (distance > CoresMeet)
        {
            Vector3 normal = away / distance;
            Vector3 onSurface = onCore - away + normal * other.Radius;
            return new Gap(other.Centre + onSurface, normal, distance - round.Radius - other.Radius);
        }

        return round.Radius > 0f && FindDepth(round, other, out Gap deep)
            ? deep
            : new Gap(round.Centre, Vector3.Up, -round.Radius);
    }

    /// <summary>Whether any two pieces overlap, and how.</summary>
    public static bool FindOverlap(in Convex first, in Convex other, out Gap gap)
    {
        if (!first.IsRound && !other.IsRound)
            return FindDepth(first, other, out gap);

        gap = first.IsRound ? Between(first, other) : Between(other, first).Reversed;
        return gap.Width <= 0f;
    }

    private static bool FindDepth(in Convex first, in Convex other, out Gap gap)
    {
        bool overlaps = NarrowPhase.MprEpa(
            first, other, JQuaternion.Identity, other.Centre - first.Centre,
            out _, out JVector point, out JVector normal, out float depth);
        gap = new Gap(first.Centre + (Vector3)point, -(Vector3)normal, -depth);
        return overlaps && gap.Normal.AllFinite && gap.Point.AllFinite;
    }

    // Along a segment the distance to a convex piece falls and then rises, so the nearest place can be found by halving.
    private static (Vector3 OnCore, Vector3 Away) NearestAlongCore(Vector3 centre, Vector3 half, in Convex other)
    {
        (Vector3 low, Vector3 high) = (centre - half, centre + half);
        Vector3 away = other.AwayFromCore(low);
        if (Vector3.Dot(away, half) >= 0f)
            return (low, away);

        away = other.AwayFromCore(high);
        if (Vector3.Dot(away, half) <= 0f)
            return (high, away);

        for (int i = 0; i < Halvings; i++)
        {
            centre = (low + high) * 0.5f;
            away = other.AwayFromCore(centre);
            if (Vector3.Dot(away, half) < 0f)
                low = centre;
            else
                high = centre;
        }

        // A core that passes through a triangle is left a rounding error away, along its own length.
        return (centre, away.LengthSquared() < Vector3.DistanceSquared(low, high) * 4f ? Vector3.Zero : away);
    }

    private static (Vector3 OnCore, Vector3 Away) NearestToHull(in Convex round, Vector3 centre, in Convex hull)
    {
        bool apart = NarrowPhase.Distance(
            hull, round with { Radius = 0f }, JQuaternion.Identity, centre,
            out _, out JVector onCore, out JVector normal, out float distance);
        return apart ? (onCore, (Vector3)normal * distance) : (centre, Vector3.Zero);
    }
}
