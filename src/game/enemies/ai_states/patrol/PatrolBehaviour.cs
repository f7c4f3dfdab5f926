namespace Corvanth;

/// <summary>Walks an agent from stop to stop, and lets it stand a while at each.</summary>
public abstract class PatrolBehaviour : StateBehaviour
{
    /// <summary>The cosine of the angle within which it is heading for its stop.</summary>
    private const float HeadingCosine = 0.8f;

    /// <summary>Metres a second between stops.</summary>
    public float moveSpeed = 3f;
    /// <summary>Turning rate between stops: the share of the turn left that it turns each second.</summary>
    public float turnSpeed = 5f;

    /// <summary>One is drawn at each stop.</summary>
    public List<string> idleAnim = [];

    /// <summary>Played as it walks between stops.</summary>
    public string moveAnim = "";
    /// <summary>Seconds of the fade into each animation.</summary>
    public float animT = 0.25f;

    /// <summary>The least and most seconds at a stop.</summary>
    public Vector2 idleTime = new(5f, 5f);

    /// <summary>Whether the scene's <see cref="TrevaskAIAudioManager"/> may make it speak.</summary>
    public bool playPatrolAudio;

    /// <summary>Stops short of a stop that would leave it with its nose to a wall.</summary>
    public bool avoidFacingObstacles;

    /// <summary>What counts as a wall to stop short of.</summary>
    public LayerMask obstacleLayers = LayerMask.All;
    /// <summary>Metres ahead within which a wall makes it stop short, once the stop is as near as that.</summary>
    public float obstacleRayDistance = 3f;
    /// <summary>Where the look ahead starts, from its feet on the world's axes.</summary>
    public Vector3 obstacleRayOffset;

    private bool _isHeld;

    public bool isIdle { get; protected set; }

    public Pace Pace => new(moveSpeed, turnSpeed, moveAnim, animT);

    public string FirstIdleAnim => idleAnim.Count > 0 ? idleAnim[0] : "";

    protected override string AgentWord => "trevask";

    public override void Main()
    {
        trevask.isIdle = isIdle || trevask.stayIdle;
        if (trevask.stayIdle)
            StayIdle();
        else if (trevask.IfShouldIgnoreOffMesh())
            TurnFromLink();
        else
            Patrol();
    }

    public void SetEndDestination()
    {
        if (trevask.movedToLocation)
            ForceMove();
        else
            trevask.NextPatrolPoint();
    }

    /// <summary>Cuts the present stop short.</summary>
    public virtual void ForceMove()
    {
        StopRoutines();
        isIdle = false;
    }

    public void StayIdle()
    {
        if (!isIdle)
            Run(Idle());
    }

    protected override void OnFirstOpen() => SetEndDestination();

    protected override void OnClose() => ForceMove();

    protected virtual void OnStop() { }

    private void TurnFromLink()
    {
        trevask.StepOffLink();
        if (trevask.waypoints.waypoints.Count < 2)
            StayIdle();
        else if (!isIdle)
            trevask.NextWayPoint();
    }

    private void Patrol()
    {
        // A stop that has been ordered lasts until it is called off, however that is done.
        if (isIdle && (trevask.movedToLocation || _isHeld))
            ForceMove();
        _isHeld = false;

        if (trevask.ignoreMoveToLocation)
        {
            SetEndDestination();
            trevask.ignoreMoveToLocation = false;
        }

        if (!isIdle)
            Walk();
        if (!isIdle && avoidFacingObstacles && IsFacingObstacle())
            StayIdle();
    }

    private void Walk()
    {
        if (trevask.MoveTo(trevask.endDestination, Pace) || (!trevask.isPathReachable && trevask.movedToLocation))
            StayIdle();
        else if (!trevask.isPathReachable)
            trevask.NextPatrolPoint();
    }

    private bool IsFacingObstacle()
    {
        var way = trevask.endDestination - Object.Position;
        return way.Length() <= obstacleRayDistance && Vector3.Dot(way.Normalized, Object.Forward) >= HeadingCosine &&
            trevask.NearestHit(new Ray(Object.Position + obstacleRayOffset, Object.Forward), obstacleRayDistance, obstacleLayers)
                is not null;
    }

    private IEnumerable<Wait> Idle()
    {
        (isIdle, _isHeld, trevask.movedToLocation) = (true, trevask.stayIdle, false);
        Play(Odds.AnyOf(idleAnim), animT);
        if (_isHeld)
            yield break;

        float seconds = Odds.Between(idleTime);
        SetEndDestination();
        OnStop();
        yield return Wait.Seconds(seconds);
        isIdle = false;
    }
}
