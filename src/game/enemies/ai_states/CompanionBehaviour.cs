namespace Corvanth;

/// <summary>Keeps an agent at its companion's heels: following, pottering about near by, or staying put when told.</summary>
public sealed class CompanionBehaviour : StateBehaviour, IValidated
{
    /// <summary>When off it stays where it is.</summary>
    public bool follow = true;

    /// <summary>Metres from which it comes after its companion.</summary>
    public float followIfDistance = 5f;

    /// <summary>Metres up to which it walks; beyond, it runs.</summary>
    public float walkIfDistance = 8f;

    /// <summary>The least seconds that a move or a gait lasts.</summary>
    public float movingWindow = 0.3f;

    /// <summary>Played as it stands by its companion.</summary>
    public string idleAnim = "";
    /// <summary>Played as it runs after its companion.</summary>
    public string runAnim = "";
    /// <summary>Metres a second at a run.</summary>
    public float runSpeed = 8f;
    /// <summary>Played as it walks after its companion.</summary>
    public string walkAnim = "";
    /// <summary>Metres a second at a walk.</summary>
    public float walkSpeed = 3f;
    /// <summary>Turning rate: the share of the turn left that it turns each second.</summary>
    public float turnSpeed = 7f;
    /// <summary>Played while it stays where it was told.</summary>
    public string stayPutAnim = "";
    /// <summary>Seconds of the fade into each animation.</summary>
    public float animsT = 0.25f;
    /// <summary>Pottering about near its companion while it needn't follow; when off it stands idle.</summary>
    public bool wanderAround;

    /// <summary>The least and most seconds at each place that it wanders to.</summary>
    public Vector2 wanderPointTime = new(3f, 5f);

    /// <summary>Metres a second as it wanders.</summary>
    public float wanderMoveSpeed = 2f;
    /// <summary>Played, one picked at random, at each place that it wanders to; with none, <see cref="idleAnim"/>.</summary>
    public List<string> wanderIdleAnims = [];
    /// <summary>Played as it wanders from place to place.</summary>
    public string wanderMoveAnim = "";

    /// <summary>Steps aside when something on <see cref="layersToAvoid"/> touches it.</summary>
    public bool moveAwayOnContact;

    /// <summary>What it steps aside from on contact.</summary>
    public LayerMask layersToAvoid;
    /// <summary>Walks rather than runs as it steps aside.</summary>
    public bool walkOnMoveAway;
    /// <summary>Speaks now and then as it stands idle or wanders.</summary>
    public bool playAudioForIdleAndWander;
    /// <summary>The least and most seconds between two of those sayings.</summary>
    public Vector2 audioTimer = new(15f, 30f);
    /// <summary>Speaks as it is told to follow or to stay.</summary>
    public bool playAudioOnFollowState;

    /// <summary>Metres from which <see cref="exceededDistanceEvent"/> is raised, in every frame.</summary>
    public float fireEventDistance = 30f;

    /// <summary>Raised in every frame in which its companion is <see cref="fireEventDistance"/> or more away.</summary>
    public EventList exceededDistanceEvent = new();

    private readonly Collider[] _touching = new Collider[10];
    private bool _wasFollowing;
    private bool moveToAvoidContact;
    private bool wanderPointGenerated;
    private Vector3 wanderPoint;
    private string chosenWanderIdleAnim = "";
    private float _chosenWanderPointTime;
    private Countdown _wanderPointTimer;
    private Chatter _chatter;

    /// <summary>Null while it isn't following.</summary>
    private bool? _isWalking;

    private float _moveStarted;
    private float _gaitStarted;

    private Pace Walk => new(walkSpeed, turnSpeed, walkAnim, animsT);

    private Pace Gallop => new(runSpeed, turnSpeed, runAnim, animsT);

    public override void Main()
    {
        if (!trevask.companionTo.Exists)
            return;

        if (BypassesLink())
            Idle();
        else if (trevask.movedToLocation)
            MoveToCalledLocation();
        else
            Accompany(trevask.companionTo.Position);
    }

    public void Validate(Corrections corrections)
    {
        if (walkIfDistance <= followIfDistance)
            corrections.Set(ref walkIfDistance, followIfDistance + 1f);
    }

    protected override void OnFirstOpen()
    {
        Enabled = trevask.companionMode;
        _wasFollowing = follow;
        Validate(new Corrections());
    }

    // It speaks by its own timer, not by the scene's.
    protected override void OnOpen() => trevask.audioManager?.RemoveFromManager(trevask);

    protected override void OnClose()
    {
        (_chatter, _wanderPointTimer, _isWalking) = (default, default, null);
        trevask.audioManager?.AddToManager(trevask);
    }

    private void MoveToCalledLocation()
    {
        if (!trevask.MoveToOrGiveUp(trevask.endDestination, Gallop))
            return;

        if (!trevask.isPathReachable)
            trevask.IgnoreMoveToLocation();
        Idle();
    }

    private void Accompany(Vector3 master)
    {
        float distance = Vector3.Distance(master, Object.Position);
        if (distance >= fireEventDistance)
            exceededDistanceEvent.Raise();
        if (follow != _wasFollowing && playAudioOnFollowState)
            trevask.Speak(follow ? AudioScriptable.AudioType.CompanionOnFollow : AudioScriptable.AudioType.CompanionOnStop);
        _wasFollowing = follow;

        CheckSkin(master);
        if (moveToAvoidContact)
            moveToAvoidContact = !trevask.MoveToOrGiveUp(wanderPoint, walkOnMoveAway ? Walk : Gallop);
        else if (!follow)
            Play(stayPutAnim, animsT);
        else if (distance >= followIfDistance || (_isWalking is not null && Clock.Time - _moveStarted < movingWindow))
            FollowTarget(master, wantsToWalk: distance <= walkIfDistance);
        else if (wanderAround)
            Wander(master);
        else
            Idle();
    }

    private void FollowTarget(Vector3 master, bool wantsToWalk)
    {
        wanderPointGenerated = false;
        if (_isWalking is null)
            (_isWalking, _moveStarted, _gaitStarted) = (wantsToWalk, Clock.Time, Clock.Time);
        else if (_isWalking != wantsToWalk && Clock.Time - _gaitStarted >= movingWindow)
            (_isWalking, _gaitStarted) = (wantsToWalk, Clock.Time);

        if (trevask.MoveToOrGiveUp(master, _isWalking.Value ? Walk : Gallop))
            Idle();
    }

    private void Idle()
    {
        (_isWalking, wanderPointGenerated) = (null, false);
        Play(idleAnim, animsT);
        IdleAudio();
    }

    private void IdleAudio()
    {
        if (playAudioForIdleAndWander)
            _chatter.Tick(trevask, AudioScriptable.AudioType.CompanionIdleAndWander, audioTimer);
    }

    private void Wander(Vector3 master)
    {
        _isWalking = null;
        if (!wanderPointGenerated)
            GenerateWanderPoint(master);
        if (!wanderPointGenerated || !trevask.IsPathReachable(wanderPoint))
        {
            Idle();
            return;
        }

        IdleAudio();
        if (!trevask.MoveTo(wanderPoint, new Pace(wanderMoveSpeed, turnSpeed, wanderMoveAnim, animsT)))
            return;

        Play(chosenWanderIdleAnim, animsT);
        wanderPointGenerated = !_wanderPointTimer.Laps(_chosenWanderPointTime);
    }

    private void GenerateWanderPoint(Vector3 master)
    {
        wanderPointGenerated = FindSpotNear(master, followIfDistance - 1f);
        if (!wanderPointGenerated)
            return;

        _chosenWanderPointTime = Odds.Between(wanderPointTime);
        chosenWanderIdleAnim = wanderIdleAnims.Count > 0 ? Dice.Pick(wanderIdleAnims) : idleAnim;
    }

    private void CheckSkin(Vector3 master)
    {
        if (!moveAwayOnContact || moveToAvoidContact)
            return;

        int count = Physics.OverlapSphere(trevask.Eye, trevask.navmeshAgent.radius + 0.1f, _touching, layersToAvoid);
        foreach (var collider in _touching.AsSpan(0, count))
        {
            if (collider.Object.IsWithin(Object))
                continue;

            moveToAvoidContact = FindSpotNear(master, 2f * trevask.navmeshAgent.height + 1f);
            _wanderPointTimer.Reset();
            return;
        }
    }

    /// <summary>One try at a new <see cref="wanderPoint"/> that is only a short walk away.</summary>
    private bool FindSpotNear(Vector3 master, float range)
    {
        var spot = trevask.RandomSpherePoint(master, range);
        if (spot == Vector3.Zero || trevask.CalculateCornersDistanceFrom(Object.Position, spot) > followIfDistance)
            return false;

        wanderPoint = spot;
        return true;
    }
}
