using static Corvanth.AudioScriptable;
using static Corvanth.TrevaskAI;

namespace Corvanth;

/// <summary>An agent reels from a hit, or lies knocked out and gets up again, and then turns on whoever did it.</summary>
public sealed partial class HitStateBehaviour : StateBehaviour
{
    /// <summary>Its ways of reeling from a hit, one picked at random each time.</summary>
    public List<HitData> hitAnims = [];
    /// <summary>Seconds of the fade into the reeling animation.</summary>
    public float hitAnimT = 0.2f;

    /// <summary>The least seconds before a further hit starts the animation again.</summary>
    public float hitAnimGap = 0.3f;

    /// <summary>A hit breaks off the attack that it is in.</summary>
    public bool cancelAttackOnHit;
    /// <summary>May cry out when hit, at most once in each spell of reeling.</summary>
    public bool playAudio;

    /// <summary>Without this it cries out half the time.</summary>
    public bool alwaysPlayAudio = true;

    /// <summary>Metres within which a hit that calls for help sends others after the hitter.</summary>
    public float callOthersRadius = 5f;
    /// <summary>Where to look for the others to call.</summary>
    public LayerMask agentLayersToCall;

    private readonly AgentScan _scan = new(20);
    private bool playedAudio;
    private bool _isReacting;
    private float hitDuration;
    private float _lastAnimTime;
    private Countdown _duration;

    private HitProps Hits => trevask.hitProps;

    public override void Main()
    {
        if (cancelAttackOnHit)
            trevask.StopAttack();

        if (Hits.knockOutRegister != lastRegisteredKnockOuts)
            Open();
        else if (ragdollState == RagdollState.None)
            HitBehaviour();
        else
            Recover();
    }

    protected override void OnOpen()
    {
        if (Hits.callOthers)
            CallOthers();
        if (Hits.knockOutRegister != lastRegisteredKnockOuts)
            TriggerRagdoll();
    }

    protected override void OnClose()
    {
        LeaveKnockOut();
        (playedAudio, _isReacting, _duration) = (false, false, default);
        if (!trevask.IsDead)
            trevask.navmeshAgent.Enabled = true;
        Hits.hitEnemy = null;
    }

    private void HitBehaviour()
    {
        if (Hits.hitRegister)
        {
            Hits.hitRegister = false;
            _duration.Reset();
            React();
            CryOut();
        }

        if (_duration.Reaches(hitDuration))
            FinishHitState();
    }

    private void React()
    {
        if (hitAnims.Count == 0)
        {
            Log.Warning("No hit animations added.");
            return;
        }

        var reaction = Dice.Pick(hitAnims);
        hitDuration = reaction.duration;
        if (_isReacting && Clock.Time - _lastAnimTime < hitAnimGap)
            return;

        (_isReacting, _lastAnimTime) = (true, Clock.Time);
        trevask.animManager.Play(reaction.animName, hitAnimT, overplay: true);
    }

    private void CryOut()
    {
        if (playAudio && !playedAudio)
            trevask.MaybeSpeak(AudioType.Hit, alwaysPlayAudio);
        playedAudio = true;
    }

    private void FinishHitState()
    {
        (playedAudio, _isReacting, _duration) = (false, false, default);
        (ragdollState, lastRegisteredKnockOuts, Hits.knockOutRegister) = (RagdollState.None, 0, 0);

        var hitter = Hits.hitEnemy.Exists ? Hits.hitEnemy : null;
        if (Hits.hitWhileInCover && trevask.coverShooterMode)
            trevask.SetState(State.goingToCover);
        else if (trevask.isFleeing)
            trevask.SetState(State.attack);
        else if (hitter is not null && hitter.IsWithin(Object))
            trevask.ChangeState("alert");
        else if (hitter is not null && trevask.enemyToAttack?.IsWithin(hitter) != false)
            trevask.SetEnemy(hitter);
        else if (trevask.HasTarget)
            trevask.SetState(State.attack);
        else
            trevask.ChangeState("alert");
    }

    private void CallOthers()
    {
        foreach (var other in _scan.Find(trevask.Eye, callOthersRadius, agentLayersToCall, Object))
        {
            if (other.IsDead || other.IsKnockedOut || other.Object.IsWithin(trevask.enemyToAttack))
                continue;

            if (Hits.hitEnemy.Exists)
            {
                other.SetEnemy(Hits.hitEnemy, turnStateToAttack: true, randomizePoint: true);
                continue;
            }

            var place = other.RandomSpherePoint(Object.Position, divideRange: false);
            other.ChangeState("alert");
            other.MoveToLocation(place);
        }
    }
}

/// <summary>One way of reeling from a hit.</summary>
public sealed class HitData
{
    /// <summary>Played as it reels.</summary>
    public string animName = "";

    /// <summary>Seconds that the hit state lasts.</summary>
    public float duration;
}
