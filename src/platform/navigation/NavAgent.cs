namespace Corvanth.Platform;

/// <summary>
/// Holds its object to the walkable surface. It steers itself to a destination at <see cref="speed"/>, or is moved by code
/// through <see cref="Move"/>, <see cref="NextPosition"/> or the object's own position.
/// </summary>
public sealed partial class NavAgent : Component
{
    /// <summary>
    /// Metres kept from other agents. The distance from walls is the same for all: see <see cref="NavSettings"/>.
    /// </summary>
    public float radius = 0.35f;

    public float height = 1.8f;

    /// <summary>Metres by which the object stands above the surface.</summary>
    public float baseOffset;

    /// <summary>Metres a second.</summary>
    public float speed = 3.5f;

    /// <summary>Degrees a second.</summary>
    public float angularSpeed = 360f;

    /// <summary>Metres a second, each second.</summary>
    public float acceleration = 12f;

    /// <summary>It comes to rest just inside this many metres from the end of its path.</summary>
    public float stoppingDistance;

    /// <summary>From 0 to 99. Two agents that touch give way in proportion to their numbers, so 0 stands firm.</summary>
    public int priority = 50;

    public NavAvoidance avoidance = NavAvoidance.High;

    public NavAreas areas = NavAreas.All;

    /// <summary>Whether it glides over links by itself, rather than wait for <see cref="CompleteLink"/>.</summary>
    public bool crossesLinks;

    /// <summary>When off, only <see cref="NextPosition"/> moves, and the object is left to code.</summary>
    public bool movesObject = true;

    public bool turnsObject = true;

    // Metres within which an agent finds the surface when it is enabled or warped.
    private const float PlacingReach = 4;

    // An object that code has moved further than this in one go was put there, and did not walk.
    private const float LongestStride = 2;

    private const float SecondsBetweenPlacings = 0.25f;

    private NavWorld _world = null!;
    private NavSpot _spot;
    private Vector3 _objectPosition;
    private TileKey? _preparedAround;
    private float _nextPlacing;

    /// <summary>False while disabled, or with no surface near; the object is then left alone.</summary>
    public bool IsOnSurface => IsLive && Settle();

    /// <summary>Where the agent is, base offset included. Setting it slides there over the surface.</summary>
    public Vector3 NextPosition
    {
        get => IsOnSurface ? Standing : Object.Position;
        set => Move(value - NextPosition);
    }

    /// <summary>The link that it stands at or is crossing. Until that is completed, the object is left to code.</summary>
    public LinkCrossing? Link { get; private set; }

    public bool IsOnLink => Link is not null;

    /// <summary>Where its feet are, as of the last <see cref="Settle"/>.</summary>
    internal Vector3 Feet => _spot.Position;

    private Vector3 Standing => Feet + Vector3.Up * baseOffset;

    protected override void OnEnable()
    {
        _world = Engine.Get<NavWorld>();
        _world.Crowd.Add(this);
        (_spot, _preparedAround, _nextPlacing) = (default, null, 0);
    }

    protected override void OnDisable()
    {
        _world.Crowd.Remove(this);
        Halt();
    }

    /// <summary>Moves by an offset at once, sliding along walls. Its height is ignored.</summary>
    public void Move(Vector3 offset)
    {
        if (!IsOnSurface || IsOnLink)
            return;

        Shift(offset.XZ);
        MoveObject();
    }

    /// <summary>
    /// Puts the agent on the surface near a point, off any link and with no destination. False if there is none near.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        Halt();
        Object.Position = position;
        return IsLive && PlaceAt(position);
    }

    /// <summary>Puts the agent at the end of its link, from where it goes on.</summary>
    public void CompleteLink()
    {
        if (Link is not { } link)
            return;

        Link = null;
        PlaceAt(link.End + Vector3.Up * baseOffset);
        FindPath();
    }

    /// <summary>Takes in what has happened since the last look: the object moved by code, or the tile rebuilt.</summary>
    internal bool Settle()
    {
        if (IsOnLink)
            return true;

        if (_spot.Face is null)
            return Clock.Time >= _nextPlacing && PlaceAt(Object.Position);

        var stride = movesObject ? Object.Position - _objectPosition : Vector3.Zero;
        if (stride.Length() > LongestStride)
            return PlaceAt(Object.Position);

        if (!_spot.IsValid && !PlaceAt(Standing))
            return false;

        if (stride != Vector3.Zero)
        {
            Shift(stride.XZ);
            MoveObject();
        }

        return true;
    }

    private bool PlaceAt(Vector3 position)
    {
        _spot = _world.Surface.Nearest(position - Vector3.Up * baseOffset, PlacingReach);
        if (_spot.IsValid)
            MoveObject();
        else
            _nextPlacing = Clock.Time + SecondsBetweenPlacings;
        return _spot.IsValid;
    }

    private void Shift(Vector2 offset)
    {
        if (offset != Vector2.Zero && TopView.IsSane(offset.AtHeight(0)))
            _spot = _world.Surface.Slide(_spot, _spot.XZ + offset);
    }

    private void MoveObject()
    {
        if (movesObject && Object.Position != Standing)
            Object.Position = Standing;
        _objectPosition = Object.Position;

        var tile = _spot.Face.Tile.Key;
        if (tile == _preparedAround)
            return;

        _preparedAround = tile;
        _world.Schedule.PrepareAround(tile);
    }
}

/// <summary>How much notice an agent takes of others.</summary>
public enum NavAvoidance
{
    /// <summary>It passes through them, though they still make room for it.</summary>
    None,

    /// <summary>It is pushed apart from those it touches.</summary>
    Low,

    /// <summary>It also steers round those ahead.</summary>
    High,
}
