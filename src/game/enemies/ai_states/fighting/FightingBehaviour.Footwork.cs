namespace Corvanth;

// Circling the target, and backing away from it.
public abstract partial class FightingBehaviour
{
    protected enum StrafeStage { None, Waiting, Moving }

    private const int FramesBetweenSideChecks = 5;
    private const float StrafeTurnSpeed = 20f;
    private const float SideBallRadius = 0.15f;

    /// <summary>Backs away from a target that comes within <see cref="moveBackwardsDistance"/>.</summary>
    public bool moveBackwards;

    /// <summary>Metres from the target under which it backs away.</summary>
    public float moveBackwardsDistance;

    /// <summary>Metres a second as it backs away.</summary>
    public float moveBackwardsSpeed = 3f;
    /// <summary>Played as it backs away.</summary>
    public string moveBackwardsAnim = "";
    /// <summary>Circles its target between attacks.</summary>
    public bool strafe;
    /// <summary>Metres a second as it circles.</summary>
    public float strafeSpeed;

    /// <summary>The least and most seconds of one strafe; (-1, -1) goes on until it is blocked.</summary>
    public Vector2 strafeTime = new(3f, 5f);

    /// <summary>The least and most seconds before one.</summary>
    public Vector2 strafeWaitTime;

    /// <summary>Played as it steps to its left.</summary>
    public string leftStrafeAnim = "";
    /// <summary>Played as it steps to its right.</summary>
    public string rightStrafeAnim = "";
    /// <summary>Seconds of the fade into a sideways step.</summary>
    public float strafeAnimT = 0.25f;
    /// <summary>What blocks a sideways step, besides what blocks its sight.</summary>
    public LayerMask strafeLayersToAvoid;

    private float _strafeTime;
    private float _strafeWaitTime;
    private Countdown _strafeTimer;
    private int strafeCheckPathElapsed;

    protected StrafeStage Strafing { get; private set; }

    protected bool isStrafing => Strafing == StrafeStage.Moving;

    protected bool StrafesRight { get; set; }

    protected bool isMovingBackwards { get; set; }

    /// <summary>How far it keeps between attacks. A strafe drifts outwards, and is not cut short for that.</summary>
    protected float WaitingDistance => distanceFromEnemy + (isStrafing ? 1f : 0f);

    protected Vector3 PointBehind => Object.Position - Object.Forward * (trevask.navmeshAgent.height - 0.25f);

    protected void ArmStrafe(bool toTheRight)
    {
        _strafeTime = strafeTime == -Vector2.One ? float.PositiveInfinity : Odds.Between(strafeTime);
        _strafeWaitTime = Odds.Between(strafeWaitTime);
        (Strafing, StrafesRight, _strafeTimer) = (StrafeStage.Waiting, toTheRight, default);
    }

    protected void CountStrafeWait()
    {
        if (_strafeTimer.Laps(_strafeWaitTime))
            (Strafing, strafeCheckPathElapsed) = (StrafeStage.Moving, FramesBetweenSideChecks);
    }

    protected void StopStrafing() => Strafing = StrafeStage.None;

    /// <summary>One step to the side. False when that way is blocked, or would hide the target.</summary>
    protected bool StrafeMovement()
    {
        var body = trevask.navmeshAgent;
        var right = Vector3.Cross(Vector3.Up, (trevask.enemyColPoint - Object.Position).Flat.Normalized);
        var side = StrafesRight ? right : -right;
        var obstacles = trevask.SightLayers | strafeLayersToAvoid;
        float room = 2f * body.radius + body.height / 2f;
        var point = trevask.ValidateYPoint(Object.Position + side * room + Vector3.Up * (body.height / 2f));
        if (!IsSideWalkable(point) ||
            trevask.NearestHit(new Ray(trevask.Eye, side), room, obstacles, radius: SideBallRadius) is not null ||
            !trevask.SeesTargetFrom(trevask.Eye + side * (body.radius + 0.7f), trevask.SightLayers))
        {
            return false;
        }

        trevask.RotateTo(trevask.enemyColPoint, StrafeTurnSpeed);
        var pace = new Pace(strafeSpeed, 0f, StrafesRight ? rightStrafeAnim : leftStrafeAnim, strafeAnimT);
        trevask.MoveTo(point, pace, StrafesRight ? MoveDirection.Right : MoveDirection.Left);
        if (_strafeTimer.Reaches(_strafeTime))
            StopStrafing();
        return true;
    }

    /// <summary>One step back from the target. False when there is no room.</summary>
    protected bool StepBack(float animT)
    {
        var body = trevask.navmeshAgent;
        float room = Math.Max(2f * body.radius + 0.3f, isStrafing ? moveBackwardsDistance / 1.5f + body.radius : 0f);
        var obstacles = trevask.vision.layersToDetect | agentLayersToCall | strafeLayersToAvoid;
        var point = trevask.ValidateYPoint(PointBehind);
        isMovingBackwards =
            trevask.NearestHit(new Ray(trevask.Eye, -Object.Forward), room, obstacles) is null && trevask.IsPathReachable(point);
        if (!isMovingBackwards)
            return false;

        StopStrafing();
        trevask.RotateTo(trevask.enemyColPoint, turnSpeed);
        trevask.MoveTo(point, new Pace(moveBackwardsSpeed, 0f, moveBackwardsAnim, animT), MoveDirection.Backwards);
        return true;
    }

    private bool IsSideWalkable(Vector3 point)
    {
        if (++strafeCheckPathElapsed < FramesBetweenSideChecks)
            return true;

        strafeCheckPathElapsed = 0;
        return TrevaskAI.IsPointOnNavMesh(point, TrevaskAI.SurfaceTolerance) && trevask.IsPathReachable(point);
    }
}
