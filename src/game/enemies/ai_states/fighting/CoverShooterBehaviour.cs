/*
 * Runs a ranged fight one frame at a time: FightTarget hands the target to Engage, which refreshes
 * reachability and then picks, by distance and line of sight, between closing in, shooting,
 * backing away and waiting. The flag trevask.isAttacking tells a burst from a wait and so selects
 * both the distances and the branch. Between bursts ReachDistance may switch to the goingToCover
 * state; when GoingToCoverBehaviour finds no spot it calls FoundNoCover, which attacks or comes
 * back through Engage. The close-up and in-range paths share enemySeenFrames, so a brief loss of
 * sight doesn't at once change what it does. Once the target is gone, BreakOff clears the fight's
 * memory and the base class hunts.
 */
using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

/// <summary>Fights at range in bursts, and between them sends its agent to cover unless it is feeling brave.</summary>
public sealed partial class CoverShooterBehaviour : FightingBehaviour, IValidated
{
    public enum Decision { AlwaysAttack, TakeCover, Randomize }

    /// <summary>Looks in a row that make it sure of a clear line.</summary>
    private const int SureFrames = 6;

    /// <summary>What it does on first getting within range.</summary>
    public Decision firstSightDecision = Decision.Randomize;

    /// <summary>What it does on being seen behind its cover.</summary>
    public Decision coverBlownDecision = Decision.Randomize;

    /// <summary>The chance, in tenths, that it stays in the open after a burst.</summary>
    public int braveMeter;

    /// <summary>The chance, in tenths, that it shuns the cover that it used last.</summary>
    public int changeCoverFrequency;

    /// <summary>The chance, in tenths, that it shoots at once when there is no cover.</summary>
    public int noCoverShootChance = 5;

    /// <summary>Advances as it shoots, until <see cref="moveForwardsToDistance"/>.</summary>
    public bool moveForwards;

    /// <summary>Metres that set where it stops advancing: at √(this² + its backing-away distance²) from the target.</summary>
    public float moveForwardsToDistance = 5f;
    /// <summary>Metres a second as it advances.</summary>
    public float moveForwardsSpeed = 3f;
    /// <summary>Played as it advances.</summary>
    public string moveForwardsAnim = "";

    /// <summary>Backs away while it shoots, too.</summary>
    public bool moveBackwardsAttack = true;

    /// <summary>Seconds of the fade into advancing or backing away.</summary>
    public float forwardAndBackAnimT = 0.25f;

    private GoingToCoverBehaviour? gtcBehaviour;
    /// <summary>
    /// Survives OnClose and is cleared in BreakOff, so coming back from cover to the same fight
    /// doesn't count as a first sight again.
    /// </summary>
    private bool sawEnemyOnce;
    /// <summary>
    /// The last draw against braveMeter. While it is true, WaitForBurst idles instead of calling
    /// ReachDistance, so a wait within range isn't drawn for again on each frame.
    /// </summary>
    private bool braveWait;
    /// <summary>
    /// Set when the target is unreachable and out of range; StrafeStep then only stands, and its
    /// wait doesn't run down. It holds until ReachableBehaviour next runs.
    /// </summary>
    private bool abortStrafe;
    private bool changeStrafeDir;
    private bool isMoving;
    private bool isFoundNoCoverFired;
    /// <summary>
    /// Confidence in the line of sight, at most SureFrames. FightCloseUp takes off two at a time,
    /// so 1 can become -1, from which seven sightings are needed to be sure.
    /// </summary>
    private int enemySeenFrames;

    public CoverShooterBehaviour()
    {
        (distanceFromEnemy, attackDistance, moveBackwardsDistance) = (20f, 20f, 3f);
        (strafeSpeed, strafeWaitTime) = (5f, new Vector2(0.2f, 1f));
    }

    /// <summary>
    /// OnOpen sets the elapsed count to this same number, so the first Engage after opening checks
    /// at once and later checks come on every fifth call.
    /// </summary>
    protected override int checkPathFrames => 5;

    protected override string AnimBeforeSearch => idleAnim;

    public static bool ChoosesToAttack(Decision decision) =>
        decision == Decision.AlwaysAttack || (decision == Decision.Randomize && Odds.CoinFlip);

    /// <summary>With nowhere to hide it shoots, or stands its ground until its next burst is due.</summary>
    public void FoundNoCover()
    {
        // One draw lasts until OnClose clears the flag. Drawing on each call would make shooting
        // almost certain: at 5 in ten, ten calls would give about 99.9%.
        bool drawsLots = !isFoundNoCoverFired;
        isFoundNoCoverFired = true;
        trevask.ResetVisionPosition();
        if (noCoverShootChance >= 10 || (drawsLots && Odds.InTen(noCoverShootChance)))
            trevask.Attack();
        else if (!isAttacking)
            IdleFoundNoCover();
    }

    public void Validate(Corrections corrections)
    {
        // Backing away has to start nearer than the distance it keeps, or the two would pull
        // against each other. With 25 set against a distanceFromEnemy of 20, this gives 19.5.
        float distance = moveBackwardsDistance < distanceFromEnemy ? moveBackwardsDistance : distanceFromEnemy - 0.5f;
        // The stopping point of the advance must lie beyond the backing-away distance as well:
        // 19.5 against a moveForwardsToDistance of 5 becomes 4. A very small setting can make this
        // negative, hence the floor of zero below.
        if (moveForwards && moveBackwards && moveForwardsToDistance <= distance)
            distance = moveForwardsToDistance - 1f;
        corrections.Set(ref moveBackwardsDistance, Math.Max(distance, 0f));
    }

    protected override void OnFirstOpen()
    {
        base.OnFirstOpen();
        gtcBehaviour = Get<GoingToCoverBehaviour>();
    }

    protected override void OnClose()
    {
        base.OnClose();
        ForgetBurst();
        ResetTimeUntilAttack();
        (hitFriendlyFireLayer, isFoundNoCoverFired, enemySeenFrames) = (false, false, 0);
        // Going to cover is still the same fight, so the enemy manager is kept for that state and
        // reset for the others.
        if (trevask.state != State.goingToCover)
            trevask.ResetEnemyManager(shouldRemoveEnemy: true);
    }

    // Whoever is out shooting holds no cover.
    protected override void BeginFrame() => gtcBehaviour?.RemoveCoverOccupation();

    protected override void FightTarget(SceneObject target) => Engage(target, braveWait);

    /// <summary>
    /// Returning true lets Hunt run in the same frame. With sawEnemyOnce cleared, the next target
    /// gets firstSightDecision again.
    /// </summary>
    protected override bool BreakOff()
    {
        (trevask.isAttacking, braveWait, sawEnemyOnce) = (false, false, false);
        ForgetBurst();
        return true;
    }

    protected override bool CheckReachable(Collider target)
    {
        // Twice the agent's radius, so a radius of 0.5 accepts navmesh within 1 metre. When no
        // ground is found below the target, the bottom centre of its collider is tested instead.
        float reach = 2f * trevask.navmeshAgent.radius;
        return trevask.GroundBelow(trevask.enemyColPoint) is { } ground
            ? trevask.ClosestNavMeshPoint(ground, reach, out _)
            : IsPointOnNavMesh(Sole(target), reach);
    }

    private void IdleFoundNoCover()
    {
        // Standing its ground keeps WaitForBurst from calling ReachDistance, which could send it
        // straight back to look for cover. FightCloseUp doesn't consult this flag.
        if (trevask.enemyToAttack is { } target)
            Engage(target, standsGround: true);
        if (gtcBehaviour is { onlyAttackAfterCover: true })
            TimeUntilAttack();
    }

    private void Engage(SceneObject target, bool standsGround)
    {
        trevask.AddEnemyManager(target, addAsScheduled: false);
        UpdateReachability(target);
        // Must come before the distances below are chosen: an agent that is held back then keeps
        // its waiting distance instead of closing to attackDistance.
        if (!MayAttack)
        {
            trevask.isAttacking = false;
            ForgetBurst();
        }

        // When it isn't to back off, the distance is 0, and FightCloseUp is reached only if the
        // measured distance is itself zero.
        bool backsOff = moveBackwards && (!trevask.isAttacking || moveBackwardsAttack);
        float backDistance = backsOff ? moveBackwardsDistance : 0f;
        float minDistance = trevask.isAttacking ? attackDistance : WaitingDistance;
        if (BypassesLink())
            IdleStance();
        else if (isReachable)
            ReachableBehaviour(minDistance, backDistance, standsGround);
        else
            UnreachableBehaviour(minDistance, standsGround);
    }

    private void ReachableBehaviour(float minDistance, float backDistance, bool standsGround)
    {
        abortStrafe = false;
        // A difference of squares, not of distances. Backing away at 3 with moveForwardsToDistance
        // 5, a target at 6 gives 36 - 9 = 27, above 25, so it advances; at 5.5 it gives 21.25 and
        // it holds.
        float beyondBack = trevask.distanceToEnemySqrMag - backDistance * backDistance;
        if (beyondBack <= 0f)
        {
            FightCloseUp();
            return;
        }

        isMovingBackwards = false;
        if (trevask.distanceToEnemy > minDistance)
            MoveToTarget();
        else if (trevask.isAttacking)
            FightInRange(forward: moveForwards && beyondBack > moveForwardsToDistance * moveForwardsToDistance);
        else
            WaitForBurst(standsGround);
    }

    private void UnreachableBehaviour(float minDistance, bool standsGround)
    {
        // Out of range with no way there, it drops the burst and stands instead of chasing. Within
        // range it can still shoot, but without stepping forwards or back.
        if (trevask.distanceToEnemy > minDistance)
        {
            (trevask.isAttacking, abortStrafe) = (false, true);
            IdleStance();
        }
        else if (!trevask.isAttacking)
        {
            WaitForBurst(standsGround);
        }
        else if (CanSeeTarget(attacking: true))
        {
            Attack(backing: false, forward: false);
        }
        else
        {
            MoveToTarget();
        }
    }

    // Too close: it backs away while it can still see the target from a step behind, and, not shooting, makes up its
    // mind afresh whether to stand or to take cover.
    private void FightCloseUp()
    {
        if (!CanSeeTarget(trevask.isAttacking))
        {
            // Without a burst to finish, losing sight goes straight to the choice between standing
            // and cover. In a burst the count falls by two, so from 6 it waits three frames and
            // moves in on the fourth.
            if (!trevask.isAttacking)
                ReachDistance();
            else if (enemySeenFrames > 0)
                enemySeenFrames -= 2;
            else
                MoveToTarget();
            return;
        }

        // Returns even on the frame that reaches the limit, so from 0 it idles for six frames and
        // acts on the seventh. FightInRange counts first and acts on the sixth.
        if (enemySeenFrames < SureFrames)
        {
            enemySeenFrames++;
            IdleStance();
            return;
        }

        // Stepping back to where the target is hidden would cost it the shot, so it holds its
        // place, and circles only if it isn't shooting.
        if (!CheckIfTargetSeenFromPoint(PointBehind))
        {
            isMovingBackwards = false;
            if (!trevask.isAttacking && strafe)
                StrafeStep();
        }
        else if (!StepBack(forwardAndBackAnimT))
        {
            IdleStance();
        }

        if (trevask.isAttacking)
            Attack(backing: isMovingBackwards, forward: false);
        else
            ReachDistance();
    }

    private void FightInRange(bool forward)
    {
        if (CanSeeTarget(attacking: true))
        {
            // The cap bounds how long it goes on after losing sight: from 6 it carries on for six
            // frames and heads for the target on the seventh.
            enemySeenFrames = Math.Min(enemySeenFrames + 1, SureFrames);
            if (enemySeenFrames == SureFrames)
                Attack(backing: false, forward);
            else if (forward)
                MoveForwards();
            else
                IdleStance();
        }
        else if (isAttacking && hitFriendlyFireLayer)
        {
            // Leaves the count alone, so a blocked line of fire doesn't wear down its confidence,
            // and it can resume as soon as the line clears.
            IdleStance();
        }
        else if (enemySeenFrames < 1)
        {
            MoveToTarget();
        }
        else
        {
            enemySeenFrames--;
            // Tests the setting and not the parameter, so with sight lost it advances even inside
            // its usual stopping distance.
            if (moveForwards)
                MoveForwards();
            else
                Attack(backing: false, forward);
        }
    }

    private void WaitForBurst(bool standsGround)
    {
        if (standsGround)
            IdleStance();
        else
            ReachDistance();
    }

    private void ReachDistance()
    {
        bool isFirstSight = !sawEnemyOnce;
        sawEnemyOnce = true;
        if (isFirstSight)
            Play(idleAnim, idleMoveT);

        // First sight is never brave: it either attacks or goes to cover. Later, a braveMeter of 3
        // keeps it in the open three times in ten.
        braveWait = !isFirstSight && Odds.InTen(braveMeter);
        if (isFirstSight && ChoosesToAttack(firstSightDecision))
            TurnToAttack();
        else if (!braveWait)
            trevask.SetState(State.goingToCover);
    }

    private void IdleStance()
    {
        isMovingBackwards = false;
        if (strafe)
            StrafeStep();
        else
            Stand();
    }

    private void Stand()
    {
        FaceTarget();
        Play(idleAnim, idleMoveT);
    }

    private void FaceTarget() => trevask.RotateTo(trevask.enemyToAttack?.Position ?? trevask.enemyColPoint, FaceTargetSpeed);

    private void StrafeStep()
    {
        // A strafe goes from None to Waiting to Moving. Arming it makes no step, and steps start
        // only on a frame after the wait has run out.
        if (abortStrafe || Strafing == StrafeStage.Waiting)
        {
            if (!singleShotPass)
                Stand();
            if (!abortStrafe)
                CountStrafeWait();
        }
        else if (!isStrafing)
        {
            // After a blocked strafe it goes the other way; after one that ran its full time the
            // side is a coin flip.
            ArmStrafe(toTheRight: changeStrafeDir ? !StrafesRight : Odds.CoinFlip);
            changeStrafeDir = false;
        }
        else if (!StrafeMovement())
        {
            StopStrafing();
            changeStrafeDir = true;
        }
    }

    private void MoveToTarget()
    {
        // Having moved, it forgets which side was blocked, so the next strafe picks its side
        // afresh.
        trevask.MoveTo(trevask.enemyColPoint, ChasePace, closestPointDistance: distanceFromEnemy);
        (changeStrafeDir, _shootAnimTCompleteTimer, isMoving) = (false, default, true);
        if (!trevask.isAttacking)
            PlayChaseAudio();
    }

    private void MoveForwards()
    {
        // Stopping the strafe while it advances means the next one has to be armed and waited for
        // again, not picked up halfway.
        if (trevask.MoveTo(trevask.enemyColPoint, new Pace(moveForwardsSpeed, turnSpeed, moveForwardsAnim, forwardAndBackAnimT)))
            IdleStance();
        else
            StopStrafing();
    }
}
