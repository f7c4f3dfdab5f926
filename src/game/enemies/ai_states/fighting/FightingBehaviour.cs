using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

/// <summary>
/// What fighting hand to hand and from cover have in common: drawing a weapon, calling others, footwork, and hunting for a
/// target that has been lost. It runs the states <c>attack</c> and <c>returningToAlert</c>.
/// </summary>
public abstract partial class FightingBehaviour : SearchingBehaviour
{
    protected const float FaceTargetSpeed = 7f;

    private const int CallPointTries = 5;

    /// <summary>Metres a second as it chases.</summary>
    public float moveSpeed = 5f;
    /// <summary>Turning rate as it chases: the share of the turn left that it turns each second.</summary>
    public float turnSpeed = 5f;
    /// <summary>Played as it stands in the fight.</summary>
    public string idleAnim = "";
    /// <summary>Played as it chases.</summary>
    public string moveAnim = "";
    /// <summary>Seconds of the fade into the standing and the chasing animations.</summary>
    public float idleMoveT = 0.25f;

    /// <summary>Metres that it keeps between attacks.</summary>
    public float distanceFromEnemy;

    /// <summary>Metres that it closes to for an attack.</summary>
    public float attackDistance;

    /// <summary>What it won't attack through: walls for a blow, its own side for a gunman.</summary>
    public LayerMask layersCheckOnAttacking;

    /// <summary>Sends the agents near by that have no target after its own.</summary>
    public bool callOthers;
    /// <summary>Metres within which its call reaches others.</summary>
    public float callRadius;
    /// <summary>Where to look for the others to call.</summary>
    public LayerMask agentLayersToCall;

    /// <summary>The call is heard through walls.</summary>
    public bool callPassesColliders = true;

    /// <summary>Seconds between two calls.</summary>
    public float callOthersTime;

    /// <summary>Answers the calls of others.</summary>
    public bool receiveCallFromOthers;
    /// <summary>May speak as it sets off on a chase.</summary>
    public bool playAudioOnChase;

    /// <summary>Without this it speaks half the time.</summary>
    public bool alwaysPlayOnChase;

    private readonly AgentScan _scan = new(20);
    private Countdown _callOthers;
    private int checkPathElapsed;
    private bool chaseAudioIsReady;

    public Pace ChasePace => new(moveSpeed, turnSpeed, moveAnim, idleMoveT);

    /// <summary>The navigation agent's own priority, which it gives up while it strikes.</summary>
    protected int agentPriority { get; private set; }

    protected bool isReachable { get; private set; }

    /// <summary>Frames between two looks at whether the target can be got at.</summary>
    protected abstract int checkPathFrames { get; }

    protected bool MayAttack => trevask.enemyManager?.callEnemies ?? true;

    public sealed override void Main()
    {
        BeginFrame();
        lastEnemy = trevask.enemyToAttack ?? lastEnemy;
        if (isEquipping)
            EquipWeapon();
        else if (isUnEquipping)
            UnEquipWeapon();
        else if (trevask.friendly)
            NoTarget();
        else
            Fight();
    }

    /// <summary>Every so often, sends those round it who have no target of their own after its target.</summary>
    public void CallOthers()
    {
        if (!callOthers || trevask.enemyToAttack is not { } target || !_callOthers.Laps(callOthersTime))
            return;

        foreach (var other in _scan.Find(Object.Position, callRadius, agentLayersToCall, Object))
        {
            if (other.Object.IsWithin(target) || !Heeds(other) || !(callPassesColliders || trevask.IsHeardBy(other)))
                continue;

            PointAt(target, other);
            other.TurnToAttackState();
        }
    }

    /// <summary>Before anything else in a frame, even while it draws its weapon.</summary>
    protected virtual void BeginFrame() { }

    protected abstract void RunTimers();

    protected abstract void FightTarget(SceneObject target);

    /// <summary>False while something must end before it can go looking.</summary>
    protected abstract bool BreakOff();

    protected abstract bool CheckReachable(Collider target);

    protected override void OnFirstOpen()
    {
        agentPriority = trevask.navmeshAgent.priority;
        _alertBehaviour = Get<AlertStateBehaviour>();
    }

    protected override void OnOpen()
    {
        checkPathElapsed = checkPathFrames;
        PrepareChaseAudio();
        if (equipWeapon && !hasEquipped)
            EquipWeapon();
    }

    protected override void OnClose()
    {
        (trevask.isTargetTagChanged, chaseAudioIsReady) = (false, false);
        StopHunting();
        StopStrafing();
        if (equipWeapon && trevask.state is State.alert or State.death)
            ResetEquip();
        trevask.navmeshAgent.priority = agentPriority;
    }

    protected void UpdateReachability(SceneObject target)
    {
        if (++checkPathElapsed < checkPathFrames)
            return;

        checkPathElapsed = 0;
        isReachable =
            target.GetInChildren<Collider>() is { } body ? CheckReachable(body) : trevask.IsPathReachable(target.Position);
    }

    protected static Vector3 Sole(Collider body) => body.Bounds.Centre with { Y = body.Bounds.Min.Y };

    protected void PrepareChaseAudio() => chaseAudioIsReady = playAudioOnChase;

    /// <summary>Once a chase.</summary>
    protected void PlayChaseAudio()
    {
        if (chaseAudioIsReady)
            trevask.MaybeSpeak(AudioType.Chase, alwaysPlayOnChase);
        chaseAudioIsReady = false;
    }

    private void Fight()
    {
        RunTimers();
        if (!strafe)
            StopStrafing();

        if (trevask.enemyToAttack is { } target)
        {
            StopHunting();
            CallOthers();
            FightTarget(target);
            return;
        }

        StopStrafing();
        if (BreakOff())
            Hunt();
    }

    // One that saw the target more lately than the caller knows better.
    private bool Heeds(TrevaskAI other) =>
        other is { IsLive: true, friendly: false, HasTarget: false } &&
        other.captureEnemyTimeStamp <= trevask.captureEnemyTimeStamp &&
        (other.Get<AttackStateBehaviour>()?.receiveCallFromOthers == true ||
            other.Get<CoverShooterBehaviour>()?.receiveCallFromOthers == true);

    private void PointAt(SceneObject target, TrevaskAI other)
    {
        for (int tries = 1; tries <= CallPointTries; tries++)
        {
            var point = other.RandomSpherePoint(GetSamplePosition(target.Position, tries * trevask.navmeshAgent.height));
            if (other.IsPathReachable(point))
            {
                other.checkEnemyPosition = point;
                return;
            }
        }
    }
}
