using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Corvanth.Platform;

/// <summary>Rays and moving round pieces against one convex piece.</summary>
internal static class Casts
{
    private const int MaxAdvances = 24;
    private const float Touching = 3e-4f;

    /// <summary>Below this cosine a piece is moving along a surface, not into it.</summary>
    private const float Grazing = 2e-3f;

    /// <summary>
    /// Moves a round piece until it touches another. One that starts in touch is stopped only by moving further in. Each
    /// advance goes as far as the plane at the nearest point, which a convex piece never crosses.
    /// </summary>
    public static bool Sweep(Convex round, Vector3 direction, float reach, in Convex other, out float distance, out Gap gap)
    {
        Convex target = other with { Centre = Vector3.Zero };
        Vector3 start = round.Centre - other.Centre;
        distance = 0f;
        for (int advance = 0; ; advance++)
        {
            round.Centre = start + direction * distance;
            gap = Gap.Between(round, target);
            float closing = -Vector3.Dot(direction, gap.Normal);
            if (closing <= 0f || (gap.Width <= Touching && closing < Grazing))
                return false;
            if (gap.Width <= Touching || advance == MaxAdvances)
                break;

            distance += gap.Width / closing;
            if (distance > reach)
                return false;
        }

        gap = gap with { Point = gap.Point + other.Centre };
        return true;
    }

    /// <summary>A ray that starts inside the piece misses it.</summary>
    public static bool Ray(in Ray ray, float reach, in Convex piece, out float distance, out Vector3 normal)
    {
        Vector3 origin = ray.Origin - piece.Centre;
        bool isHit = piece.Kind switch
        {
            ConvexKind.Box => RayToBox(origin, ray.Direction, piece, out distance, out normal),
            ConvexKind.Round => RayToRound(origin, ray.Direction, piece, out distance, out normal),
            _ => RayToHull(origin, ray.Direction, piece, out distance, out normal),
        };
        return isHit && distance <= reach;
    }

    /// <summary>One over each part of a direction, for <see cref="Crosses"/>; never infinite.</summary>
    public static Vector3 Reciprocal(Vector3 direction) =>
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(1e-20f)), direction);

    /// <summary>Whether a ray passes through a box within its reach, and from where to where.</summary>
    public static bool Crosses(in Bounds box, Vector3 origin, Vector3 reciprocal, float reach, out float enter, out float leave)
    {
        (Vector3 toMin, Vector3 toMax) = ((box.Min - origin) * reciprocal, (box.Max - origin) * reciprocal);
        (Vector3 near, Vector3 far) = (Vector3.MinNative(toMin, toMax), Vector3.MaxNative(toMin, toMax));
        enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0f));
        leave = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, reach));
        return enter <= leave;
    }

    private static bool RayToBox(Vector3 origin, Vector3 direction, in Convex box, out float distance, out Vector3 normal)
    {
        Vector3 along = box.ToAxes(direction);
        (Vector3 start, Vector3 reciprocal) = (box.ToAxes(origin), Reciprocal(along));
        var farCorner = Vector3.CopySign(box.Half, along);
        (Vector3 near, Vector3 far) = ((-farCorner - start) * reciprocal, (farCorner - start) * reciprocal);
        distance = Math.Max(near.X, Math.Max(near.Y, near.Z));
        normal = distance == near.X ? box.X : distance == near.Y ? box.Y : box.Z;
        if (Vector3.Dot(normal, direction) > 0f)
            normal = -normal;
        return distance >= 0f && distance <= Math.Min(far.X, Math.Min(far.Y, far.Z));
    }

    private static bool RayToRound(Vector3 origin, Vector3 direction, in Convex round, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0f, Vector3.Zero);
        if (round.AwayFromCore(origin).LengthSquared() < round.Radius * round.Radius)
            return false;

        Vector3 end = round.Y * round.Half.Y;
        distance = Math.Min(EnterBall(origin - end, direction, round.Radius), EnterBall(origin + end, direction, round.Radius));

        // Seen along the core, the side is a circle.
        (float height, float climb) = (Vector3.Dot(origin, round.Y), Vector3.Dot(direction, round.Y));
        float side = EnterBall(origin - round.Y * height, direction - round.Y * climb, round.Radius);
        if (side < distance && Math.Abs(height + climb * side) <= round.Half.Y)
            distance = side;
        if (float.IsInfinity(distance))
            return false;

        normal = round.AwayFromCore(origin + direction * distance).Normalized;
        return true;
    }

    private static float EnterBall(Vector3 origin, Vector3 direction, float radius)
    {
        float speedSquared = direction.LengthSquared();
        float nearest = -Vector3.Dot(origin, direction) / speedSquared;
        float halfChordSquared = (radius * radius - (origin + direction * nearest).LengthSquared()) / speedSquared;
        float enter = nearest - MathF.Sqrt(halfChordSquared);
        return enter >= 0f ? enter : float.PositiveInfinity;
    }

    private static bool RayToHull(Vector3 origin, Vector3 direction, in Convex hull, out float distance, out Vector3 normal)
    {
        bool isHit = NarrowPhase.RayCast(hull, origin, direction, out distance, out JVector outwards);
        normal = outwards;
        return isHit && distance > 0f;
    }
}
