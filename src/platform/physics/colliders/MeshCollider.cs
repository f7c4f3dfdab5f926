namespace Corvanth.Platform;

/// <summary>A mesh's own triangles, solid from the front, or the convex hull round them.</summary>
public sealed class MeshCollider : Collider
{
    private TriangleTree? _tree;
    private Matrix4x4 _toLocal;

    [Authored]
    public Mesh? Mesh { get; set => Change(ref field, value); }

    /// <summary>Uses the hull. A trigger, or a collider on a body that isn't kinematic, always does.</summary>
    [Authored]
    public bool Convex { get; set => Change(ref field, value); }

    public override bool IsConvex => Convex || IsTrigger || IsDynamic || Source is null;

    private Mesh? Source => Mesh ?? Get<Model>()?.Mesh;

    /// <summary>Its shape is worked out on a worker from now, so that the first question that needs it waits less.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Source is not { } mesh)
            return;

        if (IsConvex)
            Hull.Prepare(mesh);
        else
            TriangleTree.Prepare(mesh);
    }

    public override Vector3 ClosestPoint(Vector3 point) =>
        IsConvex ? base.ClosestPoint(point) : Overlaps.ClosestPoint(this, point);

    public override bool CastRay(in Ray ray, float distance, out RayHit hit)
    {
        Refresh();
        if (_tree is null)
            return base.CastRay(ray, distance, out hit);

        var origin = Vector3.Transform(ray.Origin, _toLocal);
        int index = _tree.Cast(origin, Vector3.TransformNormal(ray.Direction, _toLocal), ref distance);
        hit = default;
        if (index < 0)
            return false;

        var normal = Vector3.Normalize(Vector3.TransformNormal(_tree[index].Normal, Matrix4x4.Transpose(_toLocal)));
        hit = new RayHit(this, ray.At(distance), normal, distance, index);
        return true;
    }

    internal override void CollectPieces(in Bounds near, List<Convex> pieces)
    {
        Refresh();
        if (_tree is null)
            base.CollectPieces(near, pieces);
        else
            _tree.Collect(near.Transformed(_toLocal), Object.WorldMatrix, pieces);
    }

    private protected override Bounds Place(out Convex piece)
    {
        (_tree, piece) = (null, Platform.Convex.Sphere(Object.Position, 0f));
        if (Source is not { } mesh || !Matrix4x4.Invert(Object.WorldMatrix, out _toLocal))
            return piece.Bounds;

        if (IsConvex)
        {
            piece = Platform.Convex.Of(Hull.Of(mesh), Object.WorldMatrix);
            return piece.Bounds;
        }

        _tree = TriangleTree.Of(mesh);
        return _tree.Bounds.Transformed(Object.WorldMatrix);
    }
}
