using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Corvanth.Platform;

internal enum ConvexKind : byte { Round, Box, Triangle, Hull }

/// <summary>
/// A convex piece of a collider as it stands in the world. Spheres and capsules are round: a point or a segment (the core)
/// with a radius. All but the centre is kept relative to the centre, which keeps sums exact two kilometres from the origin.
/// </summary>
internal struct Convex : ISupportMappable
{
    public ConvexKind Kind;
    public Vector3 Centre;

    /// <summary>A box's unit axes, a round piece's direction (Y alone), a triangle's corners, or a hull's scaled axes.</summary>
    public Vector3 X, Y, Z;

    /// <summary>Half the core's length along each axis.</summary>
    public Vector3 Half;

    public float Radius;
    public Hull? Hull;

    /// <summary>Which triangle of a mesh or terrain this is; 0 for other pieces.</summary>
    public int Index;

    public readonly bool IsRound => Kind == ConvexKind.Round;

    public readonly Vector3 FaceNormal => new Triangle(X, Y, Z).Normal;

    public readonly Bounds Bounds => Kind switch
    {
        ConvexKind.Triangle => new Triangle(X, Y, Z).Moved(Centre).Bounds,
        ConvexKind.Hull => Bounds.Around(Centre, 2f * Reach(Hull!.Extents)),
        _ => Bounds.Around(Centre, 2f * Reach(Half)).Grown(Radius),
    };

    public static Convex Sphere(Vector3 centre, float radius) => new() { Centre = centre, Radius = radius };

    public static Convex Capsule(Vector3 centre, Vector3 direction, float halfCore, float radius) =>
        new() { Centre = centre, Y = direction, Half = new Vector3(0f, halfCore, 0f), Radius = radius };

    public static Convex Box(Vector3 centre, Quaternion rotation, Vector3 half)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        return Along(turn) with { Kind = ConvexKind.Box, Centre = centre, Half = half };
    }

    public static Convex Of(Hull hull, in Matrix4x4 pose) =>
        Along(pose) with { Kind = ConvexKind.Hull, Centre = Vector3.Transform(hull.Centre, pose), Hull = hull };

    public static Convex Of(in Triangle triangle, int index)
    {
        Vector3 centre = triangle.Centre;
        (Vector3 a, Vector3 b, Vector3 c) = triangle.Moved(-centre);
        return new Convex { Kind = ConvexKind.Triangle, Centre = centre, X = a, Y = b, Z = c, Index = index };
    }

    /// <summary>Thicker all round. Triangles and hulls stay as they are, to keep their faces flat.</summary>
    public readonly Convex Grown(float margin) => Kind switch
    {
        ConvexKind.Round => this with { Radius = Radius + margin },
        ConvexKind.Box => this with { Half = Half + new Vector3(margin) },
        _ => this,
    };

    /// <summary>The point that lies farthest in a direction, from the centre.</summary>
    public readonly Vector3 Farthest(Vector3 direction)
    {
        Vector3 along = ToAxes(direction);
        return Kind switch
        {
            ConvexKind.Round => Y * MathF.CopySign(Half.Y, along.Y) + direction.Normalized * Radius,
            ConvexKind.Box => FromAxes(Vector3.CopySign(Half, along)),
            ConvexKind.Triangle => along.X >= along.Y && along.X >= along.Z ? X : along.Y >= along.Z ? Y : Z,
            _ => FromAxes(Hull!.Farthest(along)),
        };
    }

    /// <summary>From the nearest point of the core to a point given from the centre; zero inside. Not for hulls.</summary>
    public readonly Vector3 AwayFromCore(Vector3 point)
    {
        if (Kind == ConvexKind.Triangle)
            return point - (Vector3)new JTriangle(X, Y, Z).ClosestPoint(point);

        Vector3 local = ToAxes(point);
        var nearest = Vector3.Clamp(local, -Half, Half);
        return IsRound ? point - Y * nearest.Y : FromAxes(local - nearest);
    }

    public readonly Vector3 ToAxes(Vector3 vector) => new(Vector3.Dot(vector, X), Vector3.Dot(vector, Y), Vector3.Dot(vector, Z));

    public readonly Vector3 FromAxes(Vector3 local) => X * local.X + Y * local.Y + Z * local.Z;

    public readonly void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public readonly void GetCenter(out JVector point) => point = JVector.Zero;

    private static Convex Along(in Matrix4x4 axes) =>
        new() { X = axes.X.AsVector3(), Y = axes.Y.AsVector3(), Z = axes.Z.AsVector3() };

    private readonly Vector3 Reach(Vector3 half) => Vector3.Abs(X) * half.X + Vector3.Abs(Y) * half.Y + Vector3.Abs(Z) * half.Z;
}
