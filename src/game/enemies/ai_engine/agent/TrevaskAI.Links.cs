namespace Corvanth;

// Crossing the links between walkable places: gaps, drops and ladders. No behaviour runs meanwhile.
public sealed partial class TrevaskAI
{
    public enum OffMeshLinkJumpMethod { Parabola, NormalSpeed, Teleport }

    /// <summary>Seconds after a crossing in which it doesn't stop to turn.</summary>
    private const float timeToAllowTurning = 0.3f;

    private const float LadderReach = 0.3f;

    /// <summary>Crosses the links between walkable places; when off, it keeps off them.</summary>
    public bool useOffMeshLinks;
    /// <summary>How it crosses a gap or a drop: in an arc, in a straight line, or in an instant.</summary>
    public OffMeshLinkJumpMethod jumpMethod = OffMeshLinkJumpMethod.Parabola;

    /// <summary>Metres by which a parabola rises above the straight line.</summary>
    public float jumpHeight = 2f;

    /// <summary>Seconds that an arc takes.</summary>
    public float jumpDuration = 0.8f;

    /// <summary>A straight crossing keeps the speed that it came at, rather than <see cref="jumpSpeed"/>.</summary>
    public bool useMovementSpeedForJump;

    /// <summary>Metres a second of a straight crossing.</summary>
    public float jumpSpeed = 3f;
    /// <summary>Played as it crosses to a place no lower than where it stands.</summary>
    public string jumpAnim = "";
    /// <summary>Played as it crosses down to a lower place.</summary>
    public string fallAnim = "";
    /// <summary>Seconds of the fade into the jump or the fall.</summary>
    public float jumpAnimT = 0.25f;
    /// <summary>Raised just before an instant crossing.</summary>
    public EventList onTeleportStart = new();
    /// <summary>Raised just after an instant crossing.</summary>
    public EventList onTeleportEnd = new();
    /// <summary>Climbs a ladder that it finds by a link leading up.</summary>
    public bool climbLadders;
    /// <summary>What counts as a ladder.</summary>
    public LayerMask ladderLayers;
    /// <summary>Metres a second up a ladder.</summary>
    public float climbUpSpeed = 3f;
    /// <summary>Played as it climbs.</summary>
    public string climbUpAnim = "";
    /// <summary>Seconds that it takes to pull itself over the top.</summary>
    public float climbToTopDuration = 1f;
    /// <summary>Played as it pulls itself over the top.</summary>
    public string climbToTopAnim = "";

    /// <summary>Metres short of the top at which it starts to pull itself over.</summary>
    public float climbToTopHeadRoom = 0.4f;

    /// <summary>Seconds of the fade into each climbing animation.</summary>
    public float climbAnimT = 0.25f;

    private readonly Collider[] searchLadderHitArr = new Collider[7];
    private bool isOffMeshJumpFinished = true;
    private float offMeshDoneTimePassed = timeToAllowTurning;
    private Pace lastMoveProperties;
    private Routine? _crossing;
    private Vector3 _linkEnd;

    private bool IsAtUsableLink => useOffMeshLinks && IsOnOffMeshLink();

    public bool IsOnOffMeshLink() => navmeshAgent.IsOnLink;

    /// <summary>It stands at a link that it may not use, and its behaviour must get it off.</summary>
    public bool IfShouldIgnoreOffMesh() => !useOffMeshLinks && IsOnOffMeshLink();

    public void StepOffLink() => navmeshAgent.Warp(Object.Position);

    /// <summary>Starts to cross the link that it stands at, unless it is on its way over already.</summary>
    public void OffMeshLinkJump(float speed)
    {
        if (!useOffMeshLinks || !isOffMeshJumpFinished || navmeshAgent.Link is not { } link)
            return;

        CloseLastBehaviour();
        offMeshDoneTimePassed = 0f;
        _linkEnd = link.End + Vector3.Up * navmeshAgent.baseOffset;
        if (link.End.Y > Object.Position.Y && SearchForLadder() is { } chosenLadder)
        {
            Cross(Climb(chosenLadder));
            return;
        }

        animManager.Play(Object.Position.Y <= _linkEnd.Y + OnTheSpot ? jumpAnim : fallAnim, jumpAnimT);
        if (jumpMethod == OffMeshLinkJumpMethod.Teleport)
            Teleport();
        else if (jumpMethod == OffMeshLinkJumpMethod.NormalSpeed)
            Cross(NormalSpeed(_linkEnd, useMovementSpeedForJump && speed > 0f ? speed : jumpSpeed, facing: _linkEnd));
        else
            Cross(Parabola());
    }

    /// <summary>True while a link takes up the whole frame.</summary>
    private bool KeepCrossing()
    {
        if (!IsAtUsableLink)
            return !isOffMeshJumpFinished;

        OffMeshLinkJump(lastMoveProperties.MoveSpeed);
        return true;
    }

    private SceneObject? SearchForLadder()
    {
        if (!climbLadders)
            return null;

        int count = Physics.OverlapSphere(Eye, navmeshAgent.radius + LadderReach, searchLadderHitArr, ladderLayers, Triggers.Hit);
        foreach (var collider in searchLadderHitArr.AsSpan(0, count))
        {
            if (!AreOneTree(collider.Object, Object))
                return collider.Object;
        }

        return null;
    }

    private void Teleport()
    {
        onTeleportStart.Raise();
        navmeshAgent.CompleteLink();
        onTeleportEnd.Raise();
    }

    private void Cross(IEnumerable<Wait> way)
    {
        isOffMeshJumpFinished = false;
        _crossing = Run(Follow(way));
    }

    private IEnumerable<Wait> Follow(IEnumerable<Wait> way)
    {
        foreach (var step in way)
        {
            yield return step;
            if (ConditionsToBreakOffMeshLink())
                break;
        }

        JumpEnd();
    }

    private IEnumerable<Wait> NormalSpeed(Vector3 goal, float speed, Vector3 facing)
    {
        while (!IsSamePoint(Object.Position, goal))
        {
            RotateTo(facing, SharpTurnSpeed);
            Object.Position = Vector3.MoveTowards(Object.Position, goal, speed * Clock.Delta);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> Parabola()
    {
        var start = Object.Position;
        for (float share = 0f; share < 1f; share += Clock.Delta / jumpDuration)
        {
            RotateTo(_linkEnd, SharpTurnSpeed);
            Object.Position = Vector3.Lerp(start, _linkEnd, share) + Vector3.Up * (4f * jumpHeight * (share - share * share));
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> Climb(SceneObject ladder)
    {
        animManager.Play(climbUpAnim, climbAnimT);
        var top = Object.Position with { Y = _linkEnd.Y + navmeshAgent.height / 4f - climbToTopHeadRoom };
        foreach (var step in NormalSpeed(top, climbUpSpeed, facing: ladder.Position))
            yield return step;

        animManager.Play(climbToTopAnim, climbAnimT);
        for (float share = 0f; share < 1f; share += Clock.Delta / climbToTopDuration)
        {
            Object.Position = Vector3.Lerp(top, _linkEnd, share);
            yield return Wait.Frame;
        }
    }

    // A limp body falls from wherever it is.
    private bool ConditionsToBreakOffMeshLink() =>
        IsKnockedOut || (IsDead && useRagdoll && _delayedDeath is not { IsPending: true });

    private void JumpEnd()
    {
        if (!ConditionsToBreakOffMeshLink())
            navmeshAgent.CompleteLink();
        isOffMeshJumpFinished = true;
    }

    private void CutCrossingShort()
    {
        if (isOffMeshJumpFinished)
            return;

        _crossing?.Stop();
        navmeshAgent.Warp(_linkEnd);
        isOffMeshJumpFinished = true;
    }

    private void TurningTimerAfterOffMesh()
    {
        if (offMeshDoneTimePassed < timeToAllowTurning)
            offMeshDoneTimePassed += Clock.Delta;
    }
}
