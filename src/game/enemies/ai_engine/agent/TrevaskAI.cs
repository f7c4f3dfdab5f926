namespace Corvanth;

/// <summary>
/// An enemy's mind. It keeps one of eleven states and runs that state's <see cref="TrevaskBehaviour"/>, and round it does
/// what every state shares: seeing, walking, crossing links, taking hits and dying. This file is the state machine.
/// </summary>
public sealed partial class TrevaskAI : EntityBehaviour
{
    public enum State
    {
        normal, alert, attack, goingToCover, sawAlertTag, returningToAlert, surprised, distracted, hit, death, spareState,
    }

    private const float AvoidanceSeconds = 0.5f;

    /// <summary>Without this it starts alert.</summary>
    public bool useNormalStateOnAwake;

    /// <summary>Starts alert rather than calm; the opposite of <see cref="useNormalStateOnAwake"/>, which it sets.</summary>
    public bool useAlertStateOnAwake;
    /// <summary>What it does while it is calm.</summary>
    public TrevaskBehaviour? normalStateBehaviour;
    /// <summary>What it does while it is alert.</summary>
    public TrevaskBehaviour? alertStateBehaviour;
    /// <summary>How it fights, unless it is a cover shooter.</summary>
    public TrevaskBehaviour? attackStateBehaviour;

    /// <summary>Fights by <see cref="coverShooterBehaviour"/> instead of <see cref="attackStateBehaviour"/>.</summary>
    public bool coverShooterMode;

    /// <summary>How it fights as a cover shooter.</summary>
    public TrevaskBehaviour? coverShooterBehaviour;
    /// <summary>How it makes for cover.</summary>
    public TrevaskBehaviour? goingToCoverBehaviour;
    /// <summary>Is startled at the sight of a target before it fights; when off it fights at once.</summary>
    public bool useSurprisedState;
    /// <summary>What it does while it is startled.</summary>
    public TrevaskBehaviour? surprisedStateBehaviour;
    /// <summary>What it does while it is distracted.</summary>
    public TrevaskBehaviour? distractedStateBehaviour;
    /// <summary>What it does as it takes a hit.</summary>
    public TrevaskBehaviour? hitStateBehaviour;

    /// <summary>Follows <see cref="companionTo"/> by <see cref="companionBehaviour"/> instead of patrolling.</summary>
    public bool companionMode;

    /// <summary>Whom it follows as a companion.</summary>
    public SceneObject? companionTo;
    /// <summary>How it follows, in place of its calm and alert behaviours.</summary>
    public TrevaskBehaviour? companionBehaviour;

    /// <summary>Lets the scene's <see cref="TrevaskAIDistanceCulling"/> put it to sleep while it is calm and far away.</summary>
    public bool distanceCull;

    /// <summary>Played as it is put to sleep for being far away; with none, its animation is left as it is.</summary>
    public string animToPlayOnCull = "";

    private TrevaskBehaviour? lastTrevaskBehaviour;
    private bool isChangeStateLooping;
    private bool _hasStarted;

    /// <summary>Writing this changes the state at the next frame; <see cref="SetState"/> does so at once.</summary>
    public State state { get; set; }

    /// <summary>What it goes back to after a distraction.</summary>
    public State previousState { get; private set; }

    // Looked up on demand, since an agent takes orders from the moment it is made.
    public Animator? anim => field ??= Get<Animator>();
    public AnimationManager animManager => field ??= new AnimationManager(anim);
    public NavAgent navmeshAgent => field ??= Object.GetOrAddComponent<NavAgent>();
    public CapsuleCollider? capsuleCollider => field ??= Get<CapsuleCollider>();
    public TrevaskAISpareState? spareState => field ??= Get<TrevaskAISpareState>();

    public bool IsPatrolling => state is State.normal or State.alert;

    public bool IsFighting => state is State.attack or State.goingToCover;

    public bool IsDead => state == State.death;

    private bool TakesOrders => IsLive && !IsDead;

    protected override void OnCreate()
    {
        defaultVisionPos = vision.visionPosition;
        if (Entity.Exists)
            Entity.ChangeHealth.AddListener(change => Hit(change.Shooter));
    }

    protected override void OnEnable()
    {
        navmeshAgent.Enabled = !IsDead;
        SetUpAudio();
        lastTrevaskBehaviour = null;
    }

    protected override void OnStart()
    {
        StartPosition = Object.Position;
        SetUpNavigation();
        if (coverShooterMode)
            capsuleCollider?.IsTrigger = true;
        if (ragdollColls.Count == 0)
            CollectRagdollColliders();
        vision.CheckHostileAndAlertItemEqual();

        // So that a crowd doesn't all look in the same frame.
        visionCheckElapsed = Dice.Range(0, vision.pulseRate);

        // An order given since it was made still stands.
        _hasStarted = true;
        SetState(state == State.normal && !useNormalStateOnAwake ? State.alert : state);
    }

    protected override void OnFrame()
    {
        WatchVisionMeter();
        if (CheckDeathOnOffMesh() || KeepCrossing())
            return;

        TurningTimerAfterOffMesh();
        CheckState(forceChange: false);
        VisionCheck();
        CheckEnemyContact();

        if (!IsPatrolling)
            IgnoreMoveToLocation();
        if (state != State.hit)
            hitProps.knockOutRegister = 0;
        CountHitCooldown();
        if (state != State.goingToCover)
            ResetVisionPosition();
    }

    protected override void OnDisable()
    {
        if (Scenes.IsClosing)
            return;

        if (!Object.ActiveInTree)
            CutCrossingShort();
        CloseLastBehaviour();
        animManager.ResetLastState();
        ResetEnemyManager(shouldRemoveEnemy: true);
        audioManager?.RemoveFromManager(this);
        isChangeStateLooping = false;
    }

    /// <summary>Changes state and runs its behaviour at once. The state that it is in already runs once more.</summary>
    public void SetState(State stateToTurnTo, bool forceSetInOffMesh = false)
    {
        if (!Enum.IsDefined(stateToTurnTo))
        {
            Log.Info("Trying to set state to a value that is not defined.");
            return;
        }

        state = stateToTurnTo;
        CheckState(forceSetInOffMesh);
        if (distanceCull && IsPatrolling)
            AddDistanceCulling();
        else if (distanceCull)
            RemoveDistanceCulling();
    }

    /// <summary>Puts it back on its feet, even from death, in "normal" or "alert". Its health stays as it is.</summary>
    public void ChangeState(string stateStr)
    {
        Enabled = true;
        navmeshAgent.Enabled = true;
        capsuleCollider?.Enabled = true;
        CutCrossingShort();
        offMeshDeathProps = null;
        offMeshDoneTimePassed = timeToAllowTurning;
        if (IsDead && useRagdoll && hipBone.Exists)
            navmeshAgent.Warp(hipBone.Position);

        State? wanted = stateStr switch { "normal" => State.normal, "alert" => State.alert, _ => null };
        if (wanted == state)
            return;

        CancelDestroy();
        _delayedDeath?.Cancel();
        DisableRagdoll(reset: IsDead);
        if (wanted is { } next)
            SetState(next);
    }

    public void CloseLastBehaviour()
    {
        var open = lastTrevaskBehaviour;
        lastTrevaskBehaviour = null;
        open?.Close();
    }

    /// <summary>A negative index draws an animation or a sound.</summary>
    public void SetSpareState(string stateName, int animIndex = -1, int audioIndex = -1)
    {
        if (spareState is null || !TakesOrders || state == State.spareState)
            return;

        var (from, earlier) = (state, previousState);
        previousState = from;
        spareState.SetState(stateName, animIndex, audioIndex);

        // The distraction goes on afterwards, and must still know what it interrupted.
        if (from == State.distracted)
            previousState = earlier;
    }

    public void ExitSpareState()
    {
        if (IsLive && state == State.spareState)
            spareState?.ExitState();
    }

    public SpareState? CurrentSpareState() => state == State.spareState ? spareState?.chosenState : null;

    public void AddDistanceCulling() => TrevaskAIDistanceCulling.instance?.AddAgent(this);

    public void RemoveDistanceCulling(bool enableObject = false)
    {
        if (TrevaskAIDistanceCulling.instance is not { } culling)
            return;

        culling.RemoveAgent(this);
        if (enableObject)
            Object.Active = true;
    }

    public bool CheckDistanceCulling() => TrevaskAIDistanceCulling.instance?.CheckAgent(this) ?? false;

    // It moves itself: the navigation agent only holds it to the ground, finds links and makes room for others.
    private void SetUpNavigation()
    {
        Navigation.AvoidanceLookAhead = AvoidanceSeconds;
        navmeshAgent.avoidance = NavAvoidance.Low;
        (navmeshAgent.stoppingDistance, navmeshAgent.speed, navmeshAgent.angularSpeed) = (0f, 0f, 0f);
        if (groundLayers == LayerMask.None)
            groundLayers = LayerMask.All;
    }

    // A behaviour that changes the state from inside is closed by the next dispatch, not by a nested one.
    private void CheckState(bool forceChange)
    {
        if (!_hasStarted || !Object.ActiveInTree || isChangeStateLooping || (IsAtUsableLink && !forceChange))
            return;

        isChangeStateLooping = true;
        try
        {
            if (state == State.spareState)
                spareState?.StateTimer();
            else
                RunBehaviour(BehaviourOfState());
        }
        finally
        {
            isChangeStateLooping = false;
        }
    }

    private TrevaskBehaviour? BehaviourOfState() => state switch
    {
        State.normal or State.alert when companionMode => companionBehaviour,
        State.normal => normalStateBehaviour,
        State.alert => alertStateBehaviour,
        State.attack or State.returningToAlert => coverShooterMode ? coverShooterBehaviour : attackStateBehaviour,
        State.goingToCover => goingToCoverBehaviour,
        State.sawAlertTag => _alertTagBehaviour,
        State.surprised => surprisedStateBehaviour,
        State.distracted => distractedStateBehaviour,
        State.hit => hitStateBehaviour,
        _ => null,
    };

    private void RunBehaviour(TrevaskBehaviour? behaviour)
    {
        if (!behaviour.Exists)
            return;

        if (behaviour == lastTrevaskBehaviour)
        {
            behaviour.Main();
            return;
        }

        CloseLastBehaviour();
        lastTrevaskBehaviour = behaviour;
        behaviour.Open();
    }
}
