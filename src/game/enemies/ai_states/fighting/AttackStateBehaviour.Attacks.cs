namespace Corvanth;

// The attacks themselves. They deal no damage: their clips call FlagAttack or Shoot.
public sealed partial class AttackStateBehaviour
{
    /// <summary>Seconds for which an attack still turns to where the target stood.</summary>
    private const float AimSeconds = 0.1f;

    /// <summary>The share of an attack in which it can still be broken off.</summary>
    private const float WindUpShare = 0.4f;

    /// <summary>Its attacks, one picked at random each time.</summary>
    public List<Attacks> attacks = [];
    /// <summary>Raised as each attack starts.</summary>
    public EventList attackEvent = new();

    /// <summary>Follows a target that steps away during the wind-up, rather than swing at nothing.</summary>
    public bool chaseOnEvade;

    /// <summary>Attacks on its own timer, without waiting its turn.</summary>
    public bool attackInIntervals;

    /// <summary>The least and most seconds between two attacks on its own timer.</summary>
    public Vector2 attackInIntervalsTime = new(1f, 4f);

    /// <summary>Keeps turning after the target for the whole attack.</summary>
    public bool onAttackRotate;

    /// <summary>Turning rate during an attack: the share of the turn left that it turns each second.</summary>
    public float onAttackRotateSpeed = 10f;
    /// <summary>May speak as it closes in for an attack.</summary>
    public bool playAudioOnMoveToAttack;

    /// <summary>Without this it speaks half the time.</summary>
    public bool alwaysPlayOnMoveToAttack;

    /// <summary>An attack is playing.</summary>
    private bool startAttackTimer;

    private float attackDuration;
    private Countdown attackDurationTimer;
    private float? intervalAttackTime;
    private Countdown _intervalTimer;
    private Vector3 targetPosOnAttack;
    private bool moveToAttackAudioPlayed;

    public int chosenAttackIndex { get; private set; }

    public void Attack()
    {
        if (attacks.Count == 0)
        {
            trevask.isAttacking = false;
            return;
        }

        if (startAttackTimer || trevask.enemyToAttack is not { } target)
            return;

        if (!trevask.SeesTargetFrom(trevask.Eye, trevask.vision.hostileAndAlertLayers | layersCheckOnAttacking))
        {
            IdlePosition();
            return;
        }

        chosenAttackIndex = Dice.Range(0, attacks.Count);
        var attack = attacks[chosenAttackIndex];
        trevask.animManager.Play(attack.attackAnim, attack.animT, overplay: true);
        attackEvent.Raise();
        if (attack.useAudio)
            trevask.Speak(AudioScriptable.AudioType.Attacks, attack.audioIndex);
        (startAttackTimer, idle, attackDuration, targetPosOnAttack) = (true, false, attack.attackDuration, target.Position);
    }

    public void StopAttack()
    {
        trevask.StopAttack();
        (startAttackTimer, attackDurationTimer, moveToAttackAudioPlayed) = (false, default, false);
    }

    protected override void RunTimers()
    {
        if (!trevask.isAttacking)
        {
            (startAttackTimer, attackDurationTimer) = (false, default);
            trevask.navmeshAgent.priority = agentPriority;
        }
        else if (startAttackTimer)
        {
            FollowThrough();
        }

        if (intervalAttackTime is { } interval && trevask.HasTarget && _intervalTimer.Laps(interval))
        {
            intervalAttackTime = null;
            trevask.Attack();
            PlayMoveToAttackAudio();
        }
    }

    private void FollowThrough()
    {
        trevask.navmeshAgent.priority = 0;
        if (onAttackRotate)
            trevask.RotateTo(trevask.enemyColPoint, onAttackRotateSpeed);
        else if (attackDurationTimer.Elapsed <= AimSeconds)
            trevask.RotateTo(targetPosOnAttack, onAttackRotateSpeed);

        if (attackDurationTimer.Reaches(attackDuration))
            StopAttack();
    }

    private bool BreaksOffSwing()
    {
        if (!chaseOnEvade || attackDurationTimer.Elapsed > attackDuration * WindUpShare)
            return false;

        (startAttackTimer, attackDurationTimer) = (false, default);
        return true;
    }

    private void PlayMoveToAttackAudio()
    {
        if (playAudioOnMoveToAttack && !moveToAttackAudioPlayed)
            trevask.MaybeSpeak(AudioScriptable.AudioType.MoveToAttack, alwaysPlayOnMoveToAttack);
        moveToAttackAudioPlayed = true;
    }
}

/// <summary>One of an agent's attacks.</summary>
public sealed class Attacks
{
    /// <summary>Played for the attack; its clip's events deal the blow.</summary>
    public string attackAnim = "";

    /// <summary>Seconds for which the agent does nothing else.</summary>
    public float attackDuration;

    /// <summary>Seconds of the fade into the attack's animation.</summary>
    public float animT;
    /// <summary>Cries out with the attack.</summary>
    public bool useAudio;

    /// <summary>Which of its voice's attack sounds.</summary>
    public int audioIndex;

    /// <summary>Health that the blow takes off the target.</summary>
    public float damage;
}
