namespace Corvanth.Platform;

/// <summary>A ball. It grows with the greatest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    public Vector3 Centre { get; set => Change(ref field, value); }

    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Bounds Place(out Convex piece)
    {
        var scale = Vector3.Abs(Object.Scale);
        piece = Convex.Sphere(Object.ToWorldPoint(Centre), Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
        return piece.Bounds;
    }
}
