namespace Corvanth;

// When a burst is due, and the shots that it is made of. The firing itself is bound to shootEvent.
public sealed partial class CoverShooterBehaviour
{
    /// <summary>Seconds that it steadies its aim, after the blend into the pose.</summary>
    private const float SteadySeconds = 0.15f;

    /// <summary>Played at each shot fired standing still.</summary>
    public string shootingAnim = "";
    /// <summary>Seconds of the fade into the shooting pose.</summary>
    public float shootingAnimT = 0.1f;
    /// <summary>Raised at each shot; the firing is bound to it.</summary>
    public EventList shootEvent = new();

    /// <summary>The least and most seconds between two bursts.</summary>
    public Vector2 shootEvery = new(3f, 5f);

    /// <summary>Seconds from one shot to the next.</summary>
    public float singleShotDuration = 0.5f;

    /// <summary>The least and most seconds of one burst.</summary>
    public Vector2 totalShootTime = new(2f, 4f);

    /// <summary>May speak as a burst starts.</summary>
    public bool playAudioDuringShooting;
    /// <summary>Without this it speaks half the time.</summary>
    public bool alwaysPlayDuringShooting;
    /// <summary>May speak as a burst is due.</summary>
    public bool playAudioOnMoveToShoot;
    /// <summary>Without this it speaks half the time.</summary>
    public bool alwaysPlayOnMoveToShoot;

    /// <summary>The first shot of a burst has been fired.</summary>
    private bool isAttacking;

    private bool singleShotPass;
    private bool shootAnimTriggered;
    private float? _timeUntilAttack;
    private float _totalShootTime;
    private Countdown timeUntilAttackElapsed;
    private Countdown _totalShootTimer;
    private Countdown _singleShotTimer;
    private Countdown _shootAnimTCompleteTimer;

    /// <summary>Counts a frame towards the next burst. It also runs while the agent hides.</summary>
    public void TimeUntilAttack()
    {
        if (!trevask.HasTarget || trevask.isAttacking)
            ResetTimeUntilAttack();
        else if (MayAttack && timeUntilAttackElapsed.Reaches(_timeUntilAttack ??= Odds.Between(shootEvery)))
            TurnToAttack();
    }

    public void ResetTimeUntilAttack() => (_timeUntilAttack, timeUntilAttackElapsed) = (null, default);

    protected override void RunTimers()
    {
        TimeUntilAttack();
        if (trevask.isAttacking && trevask.HasTarget)
            AttackingTimers();
        else
            ForgetBurst();
    }

    private void TurnToAttack()
    {
        ResetTimeUntilAttack();
        shouldAttackCover = attackEnemyCover == AttackEnemyCover.AlwaysAttackCover ||
            (attackEnemyCover == AttackEnemyCover.Randomize && Odds.CoinFlip);
        trevask.Attack();
        if (playAudioOnMoveToShoot)
            trevask.MaybeSpeak(AudioScriptable.AudioType.MoveToShoot, alwaysPlayOnMoveToShoot);
    }

    private void AttackingTimers()
    {
        if (singleShotPass && _singleShotTimer.Laps(singleShotDuration))
            singleShotPass = false;
        if (!isAttacking || isMoving)
            return;

        trevask.RotateTo(trevask.enemyColPoint, FaceTargetSpeed);
        if (!_totalShootTimer.Reaches(_totalShootTime))
            return;

        trevask.StopAttack();
        braveWait = false;
        StopStrafing();
        ForgetBurst();
    }

    private void ForgetBurst()
    {
        (isAttacking, singleShotPass) = (false, false);
        (_totalShootTimer, _singleShotTimer, _shootAnimTCompleteTimer) = (default, default, default);
    }

    private void Attack(bool backing, bool forward)
    {
        (isMoving, isFoundNoCoverFired) = (false, false);
        if (!TakeAim(backing, forward))
            return;

        if (!singleShotPass)
            FireOnce();
        if (!isStrafing && !backing && !forward)
            ShootAnim();
    }

    /// <summary>Moves as it shoots, and tells whether the weapon is up.</summary>
    private bool TakeAim(bool backing, bool forward)
    {
        if (forward)
        {
            MoveForwards();
            return _shootAnimTCompleteTimer.Reaches(forwardAndBackAnimT + SteadySeconds);
        }

        if (!isStrafing && !_shootAnimTCompleteTimer.Reaches(shootingAnimT + SteadySeconds))
        {
            FaceTarget();
            if (!backing)
                Play(idleAnim, shootingAnimT);
            return false;
        }

        if (strafe && !backing)
            StrafeStep();
        return true;
    }

    private void FireOnce()
    {
        if (!isAttacking)
        {
            _totalShootTime = Odds.Between(totalShootTime);
            if (playAudioDuringShooting)
                trevask.MaybeSpeak(AudioScriptable.AudioType.DuringShooting, alwaysPlayDuringShooting);
        }

        (isAttacking, singleShotPass, shootAnimTriggered) = (true, true, false);
        shootEvent.Raise();
    }

    private void ShootAnim()
    {
        FaceTarget();
        if (!shootAnimTriggered)
            trevask.animManager.Play(shootingAnim, shootingAnimT, overplay: true);
        shootAnimTriggered = true;
    }
}
