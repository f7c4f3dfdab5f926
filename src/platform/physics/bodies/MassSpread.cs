namespace Corvanth.Platform;

/// <summary>How a body's mass lies along its own axes, taking each collider for an evenly filled box.</summary>
internal readonly struct MassSpread
{
    /// <summary>A ball or capsule resists turning like a box this much smaller than the one round it.</summary>
    private const float RoundShare = 0.78f;

    private const float HullShare = 0.85f;

    /// <summary>Metres. Nothing turns more readily than a cube of this half size, or the solver would shake it.</summary>
    private const float LeastHalf = 0.02f;

    /// <summary>The same for a link in a chain of joints.</summary>
    private const float LeastJoinedHalf = 0.16f;

    public MassSpread(Body body)
    {
        (Vector3 origin, Quaternion toLocal) = (body.Object.Position, body.Object.Rotation.Inverted);
        float leastHalf = body.Joints.Count > 0 ? LeastJoinedHalf : LeastHalf;
        (float volume, Matrix4x4 moments) = (0f, default);
        foreach (Collider collider in body.Solids)
        {
            Convex box = BoxFor(collider);
            if (!box.Half.AllFinite)
                continue;

            float thickness = Math.Min(box.Half.X, Math.Min(box.Half.Y, box.Half.Z));
            float coreRadius = collider.Piece.IsRound ? collider.Piece.Radius : thickness;
            if (coreRadius > Core.Radius)
                Core = (collider, coreRadius);

            var half = Vector3.Max(box.Half, new Vector3(leastHalf));
            (Vector3 centre, float weight) = (toLocal * (box.Centre - origin), half.X * half.Y * half.Z);
            Matrix4x4 own = Outer(toLocal * box.X * half.X) + Outer(toLocal * box.Y * half.Y) + Outer(toLocal * box.Z * half.Z);
            moments += (own * (1f / 3f) + Outer(centre)) * weight;
            Centre += centre * weight;
            volume += weight;
        }

        if (volume == 0f)
        {
            InertiaPerKilogram = Matrix4x4.Identity;
            return;
        }

        Centre /= volume;
        moments = moments * (1f / volume) - Outer(Centre);
        InertiaPerKilogram = Matrix4x4.CreateScale(moments.M11 + moments.M22 + moments.M33) - moments;
    }

    public Vector3 Centre { get; }

    public Matrix4x4 InertiaPerKilogram { get; }

    public (Collider? Collider, float Radius) Core { get; }

    private static Matrix4x4 Outer(Vector3 vector) => Matrix4x4.Create(
        new Vector4(vector * vector.X, 0f), new Vector4(vector * vector.Y, 0f), new Vector4(vector * vector.Z, 0f), Vector4.Zero);

    private static Convex BoxFor(Collider collider)
    {
        (Convex piece, SceneObject placed) = (collider.Piece, collider.Object);
        if (!collider.IsConvex)
            return Convex.Box(collider.Bounds.Centre, Quaternion.Identity, collider.Bounds.Extents);
        if (piece.Hull is { } hull)
            return Convex.Box(piece.Centre, placed.Rotation, hull.Extents * Vector3.Abs(placed.Scale) * HullShare);
        if (!piece.IsRound)
            return piece;

        Quaternion turn = piece.Half.Y > 0f ? Quaternion.FromTo(Vector3.Up, piece.Y) : Quaternion.Identity;
        return Convex.Box(piece.Centre, turn, piece.Half + new Vector3(piece.Radius * RoundShare));
    }
}
