namespace Corvanth.Platform;

/// <summary>A box along the axes. Its faces belong to it, so boxes that only touch intersect.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max) : IFromData<Bounds>
{
    /// <summary>Holds nothing; the box to start from when growing one with <see cref="Including(Vector3)"/>.</summary>
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Centre => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size * 0.5f;

    public bool IsEmpty => Min.X > Max.X;

    public static Bounds Around(Vector3 centre, Vector3 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    /// <summary>Written as <c>{ centre: [0, 1, 0], size: [1, 2, 1] }</c>.</summary>
    public static Bounds Read(DataNode node)
    {
        node.AllowOnly("centre", "size");
        return Around(node.Read("centre", Vector3.Zero), node.Require("size").Read<Vector3>());
    }

    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Min, point) && Vector3.LessThanOrEqualAll(point, Max);

    public bool Intersects(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(in Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The smallest box along the axes that holds this one once it has been moved by the matrix.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        Vector3 extents = Extents;
        Vector3 reach = Vector3.Abs(matrix.X.AsVector3()) * extents.X
            + Vector3.Abs(matrix.Y.AsVector3()) * extents.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * extents.Z;
        Vector3 centre = Vector3.Transform(Centre, matrix);
        return new Bounds(centre - reach, centre + reach);
    }
}
