namespace Corvanth;

// Walking. Each frame a behaviour says where to; the agent finds the path anew, turns towards its next corner and steps.
public sealed partial class TrevaskAI
{
    /// <summary>The cosine of the angle within which it counts as facing something.</summary>
    private const float FacingCosine = 0.97f;

    private const float SharpTurnSpeed = 20f;
    private const float LeastRadius = 0.3f;
    private const float OnTheSpot = 0.05f;
    private const int CallsBetweenClosestPointChecks = 6;

    /// <summary>Is carried by its clips' travel, whatever speed its behaviours ask for.</summary>
    public bool useRootMotion;

    /// <summary>Where it patrols, and how it turns on the way.</summary>
    public Waypoints waypoints = new();

    private readonly Queue<Vector3> cornersQueue = new();
    private Vector3 lastCalculatedPath;
    private int closestPointElapsed = CallsBetweenClosestPointChecks - 1;
    private bool isturningToCorner;
    private bool _hasWalked;
    private string lastAnim = "";
    private string lastFinishedAnimT = "";

    public Vector3 pathCorner { get; set; }

    private float ArrivalRadius => 2f * Math.Max(navmeshAgent.radius, LeastRadius);

    private float DistanceToCorner => Vector2.Distance(Object.Position.XZ, pathCorner.XZ);

    private bool IsAtGoal => Vector3.Distance(Object.Position, lastCalculatedPath) <= OnTheSpot;

    // Going through the navigation agent keeps the body and its place on the surface together.
    protected override void OnLateFrame()
    {
        if (useRootMotion && anim.Exists && anim.RootTravel != Vector3.Zero && isOffMeshJumpFinished)
            navmeshAgent.Move(anim.RootTravel);

        // Its agent only holds it to the ground and finds the links ahead. Left with the last corner of a walk that
        // has ended, the agent would find its way there again whenever a crowd jostled it.
        if (!_hasWalked && !navmeshAgent.IsOnLink && navmeshAgent.Destination is not null)
            navmeshAgent.ClearDestination();
        _hasWalked = false;
    }

    /// <summary>Takes one frame's step towards a place, and tells whether it is there.</summary>
    /// <param name="closestPointDistance">Above 0, it goes as near as it can to a place with reachable ground that close.</param>
    public bool MoveTo(Vector3 location, in Pace pace, string dir = MoveDirection.Front, float closestPointDistance = 0f)
    {
        if (!navmeshAgent.Enabled)
            return false;

        (navmeshAgent.speed, navmeshAgent.angularSpeed) = (0f, 0f);
        bool isForward = dir == MoveDirection.Front;
        if (isForward)
        {
            lastMoveProperties = pace;
            if (HasArrivedAt(location))
            {
                movedToLocation = false;
                return true;
            }
        }

        cornersQueue.Clear();
        if (!IsPathReachable(location, addAsLastCalcPath: true) && !(isForward && IsWorthNearing(location, closestPointDistance)))
            return false;

        if (path.Corners.Length < 2)
        {
            pathCorner = Object.Position;
            return isPathReachable;
        }

        foreach (var corner in path.Corners[1..])
            cornersQueue.Enqueue(corner);
        TakeNextCorner();
        return GoToCorner(pace, dir);
    }

    /// <summary>As <see cref="MoveTo"/>, but a place that no path leads to counts as reached.</summary>
    public bool MoveToOrGiveUp(Vector3 location, in Pace pace) => MoveTo(location, pace) || !isPathReachable;

    public void NonRootMotionMovement(in Pace pace, string dir)
    {
        if (IsAtGoal)
            return;

        var direction = dir switch
        {
            MoveDirection.Backwards => -Object.Forward,
            MoveDirection.Left => -Object.Right,
            MoveDirection.Right => Object.Right,
            _ => Object.Forward,
        };
        TurnAndAnimate(pace);
        if (CheckAnimTFinished(pace))
            navmeshAgent.Move(direction * (pace.MoveSpeed * Clock.Delta));
    }

    public void RootMotionMovement(in Pace pace)
    {
        if (!IsAtGoal)
            TurnAndAnimate(pace);
    }

    /// <summary>Turns about the vertical by a share of the angle that is left.</summary>
    public void RotateTo(Vector3 location, float speed)
    {
        var direction = (location - Object.Position).Flat.Normalized;
        if (direction == Vector3.Zero || speed <= 0f)
            return;

        var upright = Quaternion.LookRotation(Object.Forward.Flat);
        Object.Rotation = Quaternion.SlerpClamped(upright, Quaternion.LookRotation(direction), speed * Clock.Delta);
    }

    /// <summary>Turns on the spot, and tells whether it faces the place. A speed of 0 is that of its waypoints.</summary>
    public bool TurnTo(
        Vector3 location, string leftTurnAnim, string rightTurnAnim,
        float animT = 0.25f, float turnSpeed = 0f, bool playAnims = true)
    {
        if (Facing(location) >= FacingCosine)
            return true;

        if (playAnims)
            animManager.Play(Vector3.Dot(Object.Right, location - Object.Position) > 0f ? rightTurnAnim : leftTurnAnim, animT);
        RotateTo(location, turnSpeed == 0f ? waypoints.turnSpeed : turnSpeed);
        return false;
    }

    /// <summary>
    /// The cosine of the level angle from its forward direction to a place. It faces the spot that it stands on.
    /// </summary>
    public float Facing(Vector3 location) =>
        (location - Object.Position).Flat.Normalized is var direction && direction == Vector3.Zero
            ? 1f
            : Vector3.Dot(Object.Forward, direction);

    private static bool IsSamePoint(Vector3 first, Vector3 second) => Vector3.DistanceSquared(first, second) < 1e-10f;

    private bool HasArrivedAt(Vector3 location) =>
        !(isAttacking && HasTarget) && IsSamePoint(location, lastCalculatedPath) && cornersQueue.Count == 0 &&
        (pathCorner == Vector3.Zero || DistanceToCorner <= ArrivalRadius);

    private bool IsWorthNearing(Vector3 location, float closestPointDistance)
    {
        if (closestPointDistance <= 0f)
            return false;
        if (++closestPointElapsed < CallsBetweenClosestPointChecks)
            return true;

        closestPointElapsed = 0;
        return Navigation.NearestPoint(location, closestPointDistance) is { } near && CanReach(near);
    }

    private void TakeNextCorner()
    {
        (pathCorner, _hasWalked) = (cornersQueue.Dequeue(), true);
        if (!IsOnOffMeshLink())
            navmeshAgent.SetDestination(pathCorner);
    }

    private bool GoToCorner(in Pace pace, string dir)
    {
        bool hasArrived = cornersQueue.Count == 0 && DistanceToCorner <= ArrivalRadius;
        if (cornersQueue.Count > 0 && Vector3.Distance(Object.Position, pathCorner) <= Math.Max(navmeshAgent.radius, LeastRadius))
            TakeNextCorner();

        if (IsOnOffMeshLink())
        {
            OffMeshLinkJump(pace.MoveSpeed);
            return false;
        }

        if (waypoints.useMovementTurning && offMeshDoneTimePassed >= timeToAllowTurning && !IsFighting && IsStillTurning())
            return false;
        if (hasArrived && dir == MoveDirection.Front)
            return true;

        if (useRootMotion)
            RootMotionMovement(pace);
        else
            NonRootMotionMovement(pace, dir);
        return hasArrived;
    }

    private bool IsStillTurning()
    {
        var (left, right) = state == State.normal
            ? (waypoints.leftTurnAnimNormal, waypoints.rightTurnAnimNormal)
            : (waypoints.leftTurnAnimAlert, waypoints.rightTurnAnimAlert);
        if (isturningToCorner && !TurnTo(pathCorner, left, right, waypoints.turningAnimT, playAnims: waypoints.useTurnAnims))
            return true;

        return isturningToCorner = IsPathCornerDotProdExtreme(onCloseDistanceOnly: false);
    }

    private bool IsPathCornerDotProdExtreme(bool onCloseDistanceOnly)
    {
        if (Facing(pathCorner) >= Maths.Clamp(waypoints.movementTurningSensitivity, -1f, FacingCosine))
            return false;

        return !onCloseDistanceOnly ||
            CalculateCornersDistanceFrom(Object.Position, pathCorner) <= Math.Max(2.2f * navmeshAgent.radius, 2f);
    }

    private void TurnAndAnimate(in Pace pace)
    {
        // At its usual rate it would circle a goal that lies close beside it.
        bool isTight = !(IsFighting && HasTarget) && cornersQueue.Count == 0 &&
            IsPathCornerDotProdExtreme(onCloseDistanceOnly: true);
        RotateTo(pathCorner, isTight ? SharpTurnSpeed : pace.TurnSpeed);
        navmeshAgent.IsStopped = true;
        animManager.Play(pace.Anim, pace.AnimT);
    }

    // A new gait is half blended in before the body sets off, so that the feet don't slide.
    private bool CheckAnimTFinished(in Pace pace)
    {
        if (pace.Anim == "" || anim is not { IsLive: true, Controller: not null })
            return true;

        if (pace.Anim != lastAnim)
        {
            lastAnim = pace.Anim;
            return false;
        }

        if (anim.NormalisedTime() >= pace.AnimT / 2f)
            lastFinishedAnimT = lastAnim;
        return lastFinishedAnimT == lastAnim;
    }
}
