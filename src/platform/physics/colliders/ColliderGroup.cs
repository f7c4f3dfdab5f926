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

    private LayerMask? _layers;
    private Bounds _extent;
    private bool _isExtentStale = true;

    /// <summary>Changed only through <see cref="Add"/> and <see cref="Remove"/>.</summary>
    internal List<Collider> Members { get; } = [];

    /// <summary>Those of all its members, which it is filed under.</summary>
    internal LayerMask Layers => _layers ??= LayersOfMembers();

    internal Bounds Bounds
    {
        get
        {
            var scale = Vector3.Abs(Object.Scale);
            float reach = radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
            return Bounds.Around(Object.ToWorldPoint(centre), new Vector3(2f * reach));
        }
    }

    /// <summary>
    /// Round the members that it stands for, as they are now. In a crowd a query meets many balls, and this spares it
    /// looking at each member of those it only grazes.
    /// </summary>
    internal Bounds Extent
    {
        get
        {
            if (_isExtentStale)
                (_extent, _isExtentStale) = (ExtentOfMembers(), false);
            return _extent;
        }
    }

    /// <summary>A member whose layer changes leaves and joins again.</summary>
    internal void Add(Collider member)
    {
        Members.Add(member);
        (_layers, _isExtentStale) = (null, true);
    }

    internal void Remove(Collider member)
    {
        Members.Remove(member);
        (_layers, _isExtentStale) = (null, true);
    }

    /// <summary>Told by a member that it has moved.</summary>
    internal void MemberMoved() => _isExtentStale = true;

    protected override void OnEnable() => Regroup();

    protected override void OnMoved() => Engine.Get<PhysicsWorld>().Colliders.Queue(Entry);

    protected override void OnDisable() => Regroup();

    private Bounds ExtentOfMembers()
    {
        Bounds extent = Bounds.Empty;
        foreach (Collider member in Members)
        {
            if (member.Entry.IsLazy)
                extent = extent.Including(member.Bounds);
        }

        return extent;
    }

    private LayerMask LayersOfMembers()
    {
        LayerMask layers = LayerMask.None;
        foreach (Collider member in Members)
            layers |= member.Object.Layer;
        return layers;
    }

    private void Regroup()
    {
        OnMoved();
        Collider.RebindAll(Object);
    }
}
