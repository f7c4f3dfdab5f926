using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Corvanth.Platform;

/// <summary>
/// A shape that follows its object and that queries, bodies and controllers meet. It belongs to the nearest
/// <see cref="Platform.Body"/> at or above it; with none it is fixed, though its object may still be moved.
/// </summary>
public abstract class Collider : Component, IAncestryWatcher, ILayerWatcher
{
    /// <summary>What it is made of, for footsteps and impacts.</summary>
    public string surface = "";

    /// <summary>The lesser of two touching colliders' counts.</summary>
    public float friction = 0.6f;

    /// <summary>The share of its speed that a body keeps on rebounding. The greater of two counts.</summary>
    public float bounce;

    [ThreadStatic]
    private static List<Convex>? _pieces;

    private HashSet<Collider>? _ignored;
    private Matrix4x4 _pose;
    private Convex _piece;
    private Bounds _bounds;
    private int _version;
    private bool _mayHaveMoved = true;
    private bool _isReshaped = true;

    private protected Collider() => Entry = new ColliderEntry(this);

    /// <summary>A trigger stops nothing; it reports what enters and leaves it.</summary>
    [Authored]
    public bool IsTrigger { get; set => Change(ref field, value); }

    public Body? Body { get; private set; }

    /// <summary>It belongs to no body and no controller.</summary>
    public bool IsFixed { get; private set; } = true;

    public Bounds Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    /// <summary>False for terrain, and for a mesh that is used triangle by triangle.</summary>
    public virtual bool IsConvex => true;

    /// <summary>The order in which colliders first came alive, which settles every tie.</summary>
    internal int Id { get; private set; }

    internal ColliderEntry Entry { get; }

    internal ColliderGroup? Group { get; private set; }

    internal bool IsDynamic => Body is { IsDynamic: true };

    /// <summary>The whole shape, if it is convex.</summary>
    internal ref readonly Convex Piece
    {
        get
        {
            Refresh();
            return ref _piece;
        }
    }

    /// <summary>Goes up whenever it has moved or changed.</summary>
    internal int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    private protected static ColliderIndex Index => Engine.Get<PhysicsWorld>().Colliders;

    protected override void OnEnable()
    {
        if (Id == 0)
            Id = Index.NextId();
        Rebind();
    }

    protected override void OnMoved()
    {
        _mayHaveMoved = true;
        if (Entry.IsLazy)
            Group?.MemberMoved();
        else
            Index.Queue(Entry);
    }

    protected override void OnDisable() => Rebind();

    protected override void OnRemove()
    {
        if (_ignored is null)
            return;

        foreach (Collider other in _ignored)
            other._ignored?.Remove(this);
    }

    void IAncestryWatcher.OnAncestryChanged() => Rebind();

    void ILayerWatcher.OnLayerChanged() => Rebind();

    /// <summary>Lets this and another collider pass through each other, or makes them meet again.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        if (other == this)
            return;

        if (ignore)
        {
            (_ignored ??= []).Add(other);
            (other._ignored ??= []).Add(this);
        }
        else
        {
            _ignored?.Remove(other);
            other._ignored?.Remove(this);
        }

        Body?.Wake();
        other.Body?.Wake();
    }

    public bool Ignores(Collider other) => _ignored is not null && _ignored.Contains(other);

    /// <summary>The point of the collider nearest to a world point; that point itself if it is inside a convex one.</summary>
    public virtual Vector3 ClosestPoint(Vector3 point)
    {
        Gap gap = Gap.Between(Convex.Sphere(point, 0f), Piece);
        return gap.Width > 0f ? gap.Point : point;
    }

    /// <summary>Casts a ray at this collider alone.</summary>
    public virtual bool CastRay(in Ray ray, float distance, out RayHit hit)
    {
        bool isHit = Casts.Ray(ray, distance, Piece, out float along, out Vector3 normal);
        hit = isHit ? new RayHit(this, ray.At(along), normal, along) : default;
        return isHit;
    }

    /// <summary>What it is made of at a world point.</summary>
    public virtual string SurfaceAt(Vector3 point) => surface;

    /// <summary>Adds its surface near a world box. A convex collider gives all of it, coarsely if it is round.</summary>
    public void GetTriangles(in Bounds near, List<Triangle> triangles)
    {
        if (IsConvex)
        {
            foreach (JTriangle face in ShapeHelper.Tessellate(Piece, subdivisions: Piece.Kind == ConvexKind.Hull ? 3 : 2))
                triangles.Add(new Triangle(face.V0, face.V1, face.V2).Moved(Piece.Centre));
            return;
        }

        // Kept from one call to the next: a large mesh gives thousands, and a new list would grow for each.
        List<Convex> pieces = _pieces ??= [];
        CollectPieces(near, pieces);
        foreach (Convex piece in pieces)
            triangles.Add(new Triangle(piece.X, piece.Y, piece.Z).Moved(piece.Centre));
        pieces.Clear();
    }

    /// <summary>Adds the convex pieces that may meet a world box.</summary>
    internal virtual void CollectPieces(in Bounds near, List<Convex> pieces) => pieces.Add(Piece);

    /// <summary>Finds its body and group afresh, and has the index look at it again.</summary>
    internal void Rebind()
    {
        Body?.RemoveCollider(this);
        Leave(Group);
        (Body, IsFixed) = IsLive ? FindOwner() : (null, true);
        Group = IsLive ? Object.Parent?.GetInParents<ColliderGroup>() : null;
        if (Group is { IsLive: false })
            Group = null;

        Body?.AddCollider(this);
        Join(Group);
        _isReshaped = true;
        Entry.IsLazy = Group is not null && !IsDynamic;
        Index.Queue(Entry);
    }

    // A group is filed under its members' layers, so it is looked at again whenever they change.
    private void Join(ColliderGroup? group)
    {
        if (group is null)
            return;

        group.Add(this);
        Index.Queue(group.Entry);
    }

    private void Leave(ColliderGroup? group)
    {
        if (group is null)
            return;

        group.Remove(this);
        Index.Queue(group.Entry);
    }

    /// <summary>Rebinds the live colliders and wheels at and below an object.</summary>
    internal static void RebindAll(SceneObject top)
    {
        foreach (Component component in top.Components)
        {
            if (component is Collider { IsLive: true } collider)
                collider.Rebind();
            else if (component is Wheel { IsLive: true } wheel)
                wheel.Rebind();
        }

        for (int i = 0; i < top.Children.Count; i++)
            RebindAll(top.Children[i]);
    }

    /// <summary>Works out where the shape stands from the object's pose.</summary>
    private protected abstract Bounds Place(out Convex piece);

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        if (IsLive)
            Rebind();
    }

    private protected void Refresh()
    {
        // A collider that isn't live hears of no moves.
        if (!_mayHaveMoved && !_isReshaped && IsLive)
            return;

        _mayHaveMoved = false;
        if (Object.WorldMatrix == _pose && !_isReshaped && IsLive)
            return;

        (_pose, _isReshaped) = (Object.WorldMatrix, false);
        _bounds = Place(out _piece);
        _version++;
    }

    // A controller ends the search, so that someone sitting in a vehicle doesn't become part of it.
    private (Body? Body, bool IsFixed) FindOwner()
    {
        for (SceneObject? at = Object; at is not null; at = at.Parent)
        {
            if (at.Get<Body>() is { IsLive: true } body)
                return (body, false);
            if (at.Get<CapsuleController>() is not null)
                return (null, false);
        }

        return (null, true);
    }
}
