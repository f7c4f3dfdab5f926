namespace Corvanth;

// Crossing the links between walkable places: gaps, drops and ladders. No behaviour runs meanwhile.
public sealed partial class TrevaskAI
{
    public enum OffMeshLinkJumpMethod { Parabola, NormalSpeed, Teleport }

    /// <summary>Seconds after a crossing in which it doesn't stop to turn.</summary>
    private const float timeToAllowTurning = 0.3f;

    private const float LadderReach = 0.3f;

    public bool useOffMeshLinks;
    public OffMeshLinkJumpMethod jumpMethod = OffMeshLinkJumpMethod.Parabola;

    /// <summary>Metres by which a parabola rises above the straight line.</summary>
    public float jumpHeight = 2f;

    public float jumpDuration = 0.8f;

    /// <summary>A straight crossing keeps the speed that it came at, rather than <see cref="jumpSpeed"/>.</summary>
    public bool useMovementSpeedForJump;

    public float jumpSpeed = 3f;
    public string jumpAnim = "";
    public string fallAnim = "";
    public float jumpAnimT = 0.25f;
    public EventList onTeleportStart = new();
    public EventList onTeleportEnd = new();
    public bool climbLadders;
    public LayerMask ladderLayers;
    public float climbUpSpeed = 3f;
    public string climbUpAnim = "";
    public float climbToTopDuration = 1f;
    public string climbToTopAnim = "";

    /// <summary>Metres short of the top at which it starts to pull itself over.</summary>
    public float climbToTopHeadRoom = 0.4f;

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
