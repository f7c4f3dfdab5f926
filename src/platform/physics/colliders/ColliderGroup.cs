namespace Corvanth.Platform;

/// <summary>
/// Makes the colliders below it, such as the hit boxes on a figure's bones, cost nothing until a query or a body comes within
/// its ball. They must stay inside that ball unless their own bodies are loose, and they never collide with one another.
/// </summary>
public sealed class ColliderGroup : Component
{
    public Vector3 centre = new(0f, 1f, 0f);
    public float radius = 1.6f;

    public ColliderGroup() => Entry = new ColliderEntry(this);

    internal ColliderEntry Entry { get; }

    internal List<Collider> Members { get; } = [];

    internal Bounds Bounds
    {
        get
        {
            var scale = Vector3.Abs(Object.Scale);
            float reach = radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
            return Bounds.Around(Object.ToWorldPoint(centre), new Vector3(2f * reach));
        }
    }

    protected override void OnEnable() => Regroup();

    protected override void OnMoved() => Engine.Get<PhysicsWorld>().Colliders.Queue(Entry);

    protected override void OnDisable() => Regroup();

    private void Regroup()
    {
        OnMoved();
        Collider.RebindAll(Object);
    }
}
