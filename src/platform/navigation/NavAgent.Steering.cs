namespace Corvanth.Platform;

public sealed partial class NavAgent
{
    // Metres inside the stopping distance that it aims for, so that it is seen to have arrived.
    private const float Overshoot = 0.03f;

    // Metres from a corner at which it turns to the next, and from the end at which nothing remains.
    private const float CornerReach = 0.05f;

    // How quickly sideways drift dies away, per second.
    private const float Grip = 10;

    private Vector2 _steering;

    // The frame in which the path was last planned. Code that sends an agent on and then moves it in the same frame
    // has just had a path made, and a step of a few centimetres doesn't call for another.
    private int _plannedInFrame = -1;

    /// <summary>Where it was last sent, if anywhere. It keeps this on arrival, and returns there if it is pushed away.</summary>
    public Vector3? Destination { get; private set; }

    /// <summary>The way to <see cref="Destination"/>, kept up to date as the agent moves and the world changes.</summary>
    public NavPath Path { get; } = new();

    /// <summary>Metres along the path to its end; 0 with no path.</summary>
    public float RemainingDistance => Path.Length < CornerReach ? 0 : Path.Length;

    /// <summary>While set it brakes and stands, but keeps its path and can still be moved by code.</summary>
    public bool IsStopped { get; set; }

    /// <summary>How its own steering and others' pushes moved it in the last frame, in metres a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The velocity that it would like.</summary>
    internal Vector2 Wish { get; private set; }

    /// <summary>Whether it steers round those ahead this frame, rather than only being pushed.</summary>
    internal bool Steers => avoidance == NavAvoidance.High && Wish != Vector2.Zero;

    /// <summary>How much those ahead turn it aside this frame: 1 is half right, -1 half left.</summary>
    internal float Swerve { get; set; }

    /// <summary>Metres by which its neighbours move it this frame.</summary>
    internal Vector2 Push { get; set; }

    /// <summary>Metres by which the agents that it touched shoved it in the last frame, and which way.</summary>
    public Vector3 Shove => Push.AtHeight(0);

    /// <summary>Sends the agent somewhere. The path is ready on return; false if there is not even a partial one.</summary>
    public bool SetDestination(Vector3 destination)
    {
        Destination = destination;
        if (IsOnSurface && !IsOnLink)
            FindPath();
        return Path.Status != PathStatus.Invalid;
    }

    public void ClearDestination()
    {
        Destination = null;
        Path.Clear();
    }

    /// <summary>Decides where it wants to go this frame. False when it takes no part in the crowd.</summary>
    internal bool Prepare(float seconds)
    {
        (Wish, Swerve, Push) = (Vector2.Zero, 0, Vector2.Zero);
        if (!Settle())
            return false;

        if (!IsOnLink && IsPathOutOfDate)
            FindPath();

        if (!IsOnLink && Path.LinkAtStart is { } link)
            Link = new LinkCrossing(link.From.Position, link.To.Position, link.Area);

        if (Link is { } crossing)
            WaitOrCross(crossing, seconds);
        else if (!IsStopped && Path.Corners.Length > 1)
            Wish = Heading() * Pace(seconds);
        return !IsOnLink;
    }

    internal void Advance(float seconds)
    {
        Accelerate(seconds);
        var before = Feet;
        Shift(_steering * seconds + Push);
        Velocity = (Feet - before) / seconds;
        MoveObject();
        if (_steering.LengthSquared() > 0.01f)
            TurnTowards(_steering, seconds);
    }

    private bool IsPathOutOfDate => Path.Searched?.Version != _world.Surface.Version || HasLeftPathStart;

    private bool HasLeftPathStart => Path.Start != _spot &&
        (_plannedInFrame != Clock.Frame || Vector3.Distance(Path.Start.Position, _spot.Position) > LongestStride);

    private void Accelerate(float seconds)
    {
        var heading = (Wish + new Vector2(Wish.Y, -Wish.X) * Math.Clamp(Swerve, -1, 1)).Normalized;

        // Feet grip: without this a fast agent would swing wide and circle its goal.
        if (heading != Vector2.Zero)
            _steering = Vector2.Lerp(heading * Vector2.Dot(_steering, heading), _steering, MathF.Exp(-Grip * seconds));

        _steering = Vector2.MoveTowards(_steering, heading * Wish.Length(), acceleration * seconds);

        // Braking for the end of the path is never held back, or it would overrun its stopping distance.
        if (!IsStopped && Destination is not null)
            _steering = _steering.ClampLength(Wish.Length());
    }

    private void FindPath()
    {
        if (Destination is not { } destination)
            return;

        _world.Planner.Plan(_spot, destination, areas, Path);
        _plannedInFrame = Clock.Frame;
    }

    private Vector2 Heading()
    {
        var corners = Path.Corners;
        var next = 1;
        while (next < corners.Length - 1 && Vector2.Distance(corners[next].XZ, _spot.XZ) < CornerReach)
            next++;
        return (corners[next].XZ - _spot.XZ).Normalized;
    }

    /// <summary>The highest speed from which it can still stop in time.</summary>
    private float Pace(float seconds)
    {
        var toGo = Path.Length - MathF.Max(0, stoppingDistance - Overshoot);
        if (toGo < Overshoot / 2)
            return 0;

        return MathF.Min(speed, MathF.Min(MathF.Sqrt(2 * acceleration * toGo), toGo / seconds));
    }

    private void WaitOrCross(LinkCrossing link, float seconds)
    {
        (_steering, Velocity) = (Vector2.Zero, Vector3.Zero);
        if (!crossesLinks || IsStopped)
            return;

        var (before, end) = (Object.Position, link.End + Vector3.Up * baseOffset);
        var after = link.Area == NavAreas.Teleport ? end : Vector3.MoveTowards(before, end, speed * seconds);
        Object.Position = after;
        Velocity = (after - before).Normalized * speed;
        TurnTowards((link.End - link.Start).XZ, seconds);
        if (after == end)
            CompleteLink();
    }

    private void TurnTowards(Vector2 direction, float seconds)
    {
        if (!turnsObject)
            return;

        var facing = Quaternion.LookRotation(direction.AtHeight(0));
        Object.Rotation = Quaternion.RotateTowards(Object.Rotation, facing, angularSpeed * seconds);
    }

    private void Halt()
    {
        ClearDestination();
        (Link, _steering, Velocity) = (null, Vector2.Zero, Vector3.Zero);
    }
}
