using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

/// <summary>Closes in on the target, waits its turn at a distance, and steps in to strike or shoot.</summary>
public sealed partial class AttackStateBehaviour : FightingBehaviour
{
    public enum StrafeDirections { Left, Right, LeftAndRight }

    /// <summary>The least seconds of one retreat, so that it doesn't dither at the edge.</summary>
    private const float BackOffSeconds = 0.3f;

    /// <summary>The share of its own stride by which those ahead shove back a chaser that is hemmed in.</summary>
    private const float HeldBack = 0.25f;

    /// <summary>Metres from the target within which a hemmed-in chaser waits its turn, rather than press on.</summary>
    private const float CrowdReach = 12f;

    /// <summary>The least and most seconds for which it waits before it tries to get nearer again.</summary>
    private static readonly Vector2 WaitForRoom = new(1f, 2.5f);

    /// <summary>Attacks from a distance, so also a target that it can't walk to.</summary>
    public bool ranged;

    /// <summary>Seconds of the fade into backing away.</summary>
    public float moveBackwardsAnimT = 0.25f;

    /// <summary>Turns on the spot while it waits, once the target is further aside than <see cref="turnSensitivity"/>.</summary>
    public bool turnToTarget = true;

    /// <summary>The cosine of an angle.</summary>
    public float turnSensitivity = 0.7f;

    /// <summary>Plays the alert turning animations as it turns to face the target while it waits.</summary>
    public bool useTurnAnims;
    /// <summary>Which way it circles; both ways picks one at random, and turns back when blocked.</summary>
    public StrafeDirections strafeDirection = StrafeDirections.LeftAndRight;
    /// <summary>Growls now and then as it waits between attacks.</summary>
    public bool playAttackIdleAudio;

    /// <summary>The least and most seconds between two growls while it waits.</summary>
    public Vector2 attackIdleAudioTime = new(3f, 10f);

    private bool idle;
    private bool turningToTarget;
    private bool isReachableCantHit;
    private Countdown moveBackwardsTimer;
    private Chatter _idleChatter;
    private float _waitsUntil;

    public AttackStateBehaviour()
    {
        (distanceFromEnemy, attackDistance, moveBackwardsDistance) = (5f, 1f, 5f);
        (strafeSpeed, strafeWaitTime) = (3f, new Vector2(0.3f, 1f));
    }

    protected override string AgentWord => "trevask";

    protected override int checkPathFrames => 3;

    protected override string AnimBeforeSearch => searchPointAnim;

    protected override void OnFirstOpen()
    {
        base.OnFirstOpen();
        float sight = trevask.vision.visionDuringAttackState.sightRange;
        if (!moveBackwards || moveBackwardsDistance < sight)
            return;

        const string Warning = "Move Backwards Distance can't be bigger or equal to Sight Range in Vision During Attack State.";
        moveBackwardsDistance = Math.Max(sight - 3f, 0f);
        Log.Warning(moveBackwardsDistance > 0f ? Warning : $"{Warning} Has been reset to 0.");
    }

    protected override void OnOpen()
    {
        IdlePosition();
        _waitsUntil = 0f;
        base.OnOpen();
    }

    protected override void OnClose()
    {
        base.OnClose();
        (_idleChatter, moveToAttackAudioPlayed) = (default, false);
        if (trevask.state != State.attack)
            trevask.ResetEnemyManager(shouldRemoveEnemy: true);
    }

    protected override void FightTarget(SceneObject target)
    {
        if (turningToTarget && !trevask.isAttacking)
        {
            IdlePosition();
            return;
        }

        Engage(target);
        if (strafe && !turningToTarget)
            Circle();
    }

    protected override bool BreakOff()
    {
        idle = false;
        return !startAttackTimer;
    }

    protected override bool CheckReachable(Collider target)
    {
        // From a little above the sole, since a ray that starts on the ground doesn't meet it.
        var sole = Sole(target);
        isReachableCantHit = false;
        var below = trevask.GroundBelow(sole + Vector3.Up * SurfaceTolerance) ?? trevask.GroundBelow(trevask.enemyColPoint);
        if (below is not { } ground)
            return IsPointOnNavMesh(sole, SurfaceTolerance);

        bool isInRange = ranged && trevask.distanceToEnemy <= attackDistance;
        isReachableCantHit = sole.Y - ground.Y >= trevask.navmeshAgent.height && !isInRange;
        return trevask.IsPathReachable(ground);
    }

    private void Engage(SceneObject target)
    {
        trevask.AddEnemyManager(target, addAsScheduled: !attackInIntervals);
        if (attackInIntervals && !startAttackTimer)
            intervalAttackTime ??= Odds.Between(attackInIntervalsTime);

        UpdateReachability(target);
        if (!MayAttack)
            StopAttack();

        var (minDistance, backDistance) = trevask.isAttacking
            ? (attackDistance, 0f)
            : (WaitingDistance, moveBackwards ? moveBackwardsDistance : 0f);
        if (BypassesLink())
            IdlePosition();
        else if (isMovingBackwards && !trevask.isAttacking && !moveBackwardsTimer.Reaches(BackOffSeconds))
            MoveBackwards();
        else if (isReachable)
            ReachableBehaviour(minDistance, backDistance);
        else if (!startAttackTimer)
            UnreachableBehaviour(target, minDistance, backDistance);
    }

    private void ReachableBehaviour(float minDistance, float backDistance)
    {
        if (isReachableCantHit)
            StopAttack();
        if (HoldsGround(minDistance, backDistance))
            return;

        // Standing, it doesn't shuffle after every small step of the target's, nor press into the backs of those who
        // stand round the target already.
        bool isFar = trevask.distanceToEnemySqrMag - minDistance * minDistance > minDistance + 2f;
        if (trevask.isAttacking || (!idle || isFar) && !WaitsForRoom())
            MoveToTarget(trevask.enemyColPoint, idleOnArrival: false);
        else
            IdlePosition();
    }

    /// <summary>
    /// Whether it is hemmed in near the target, shoved back by those in front, and so stands for a while before it tries
    /// again. A crowd too large to reach the target settles in rings round it, instead of churning for ever.
    /// </summary>
    private bool WaitsForRoom()
    {
        if (Clock.Time < _waitsUntil)
            return true;

        var ahead = (trevask.enemyColPoint - Object.Position).Flat.Normalized;

        // A paused frame has no stride to weigh the last shove against.
        float stride = moveSpeed * Clock.Delta;
        bool isHeldBack = stride > 0f && Vector3.Dot(trevask.navmeshAgent.Shove, ahead) < -HeldBack * stride;
        if (!isHeldBack || trevask.distanceToEnemySqrMag > CrowdReach * CrowdReach)
            return false;

        _waitsUntil = Clock.Time + Odds.Between(WaitForRoom);
        return true;
    }

    private void UnreachableBehaviour(SceneObject target, float minDistance, float backDistance)
    {
        if (!ranged)
            StopAttack();
        if (HoldsGround(minDistance, backDistance))
            return;

        if (ranged && trevask.ClosestNavMeshPoint(trevask.ValidateYPoint(target.Position), attackDistance, out var closest))
            MoveToTarget(closest, idleOnArrival: true);
        else
            IdlePosition();
    }

    /// <summary>Backs off, attacks or waits, as the distance asks. False when the target is too far for any of them.</summary>
    private bool HoldsGround(float minDistance, float backDistance)
    {
        float sqrDistance = trevask.distanceToEnemySqrMag;
        if (sqrDistance + 0.3f <= backDistance * backDistance)
            MoveBackwards();
        else if (sqrDistance > minDistance * minDistance)
            return false;
        else if (trevask.isAttacking)
            Attack();
        else
            IdlePosition();
        return true;
    }

    private void IdlePosition()
    {
        (idle, isMovingBackwards, moveBackwardsTimer) = (true, false, default);
        if (playAttackIdleAudio)
            _idleChatter.Tick(trevask, AudioType.AttackIdle, attackIdleAudioTime);
        PrepareChaseAudio();

        if (turnToTarget && IsTurning())
            return;

        if (!strafe)
            Play(idleAnim, idleMoveT);
        else if (Strafing == StrafeStage.None)
            ArmStrafe(
                strafeDirection == StrafeDirections.LeftAndRight ? Odds.CoinFlip : strafeDirection == StrafeDirections.Right);
    }

    private bool IsTurning()
    {
        var (mark, turns) = (trevask.enemyColPoint, trevask.waypoints);
        if (!turningToTarget)
            return turningToTarget = trevask.Facing(mark) <= turnSensitivity;

        return turningToTarget = !trevask.TurnTo(
            mark, turns.leftTurnAnimAlert, turns.rightTurnAnimAlert, turns.turningAnimT, FaceTargetSpeed, useTurnAnims);
    }

    private void Circle()
    {
        if (!idle)
        {
            StopStrafing();
        }
        else if (Strafing == StrafeStage.Waiting)
        {
            Play(idleAnim, idleMoveT);
            CountStrafeWait();
        }
        else if (isStrafing && !StrafeMovement())
        {
            Play(idleAnim, idleMoveT);
            if (strafeDirection == StrafeDirections.LeftAndRight)
                StrafesRight = !StrafesRight;
            else
                StopStrafing();
        }
    }

    private void MoveBackwards()
    {
        if (StepBack(moveBackwardsAnimT))
            idle = false;
        else
            IdlePosition();
    }

    private void MoveToTarget(Vector3 point, bool idleOnArrival)
    {
        if (startAttackTimer && !BreaksOffSwing())
            return;

        if (trevask.MoveTo(point, ChasePace) && idleOnArrival)
        {
            IdlePosition();
            return;
        }

        (idle, isMovingBackwards) = (false, false);
        StopStrafing();
        if (trevask.isAttacking)
            PlayMoveToAttackAudio();
        else
            PlayChaseAudio();
    }
}
