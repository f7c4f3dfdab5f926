namespace Corvanth;

// Dying: by an animation, as a ragdoll, or by one and then the other.
public sealed partial class TrevaskAI
{
    /// <summary>Played as it dies without a ragdoll, or before it goes limp.</summary>
    public string deathAnim = "";
    /// <summary>Seconds of the fade into the death animation.</summary>
    public float deathAnimT = 0.25f;
    /// <summary>Switches off its capsule collider as it dies.</summary>
    public bool disableCapsuleColliderOnDeath;
    /// <summary>Cries out as it dies.</summary>
    public bool playDeathAudio;

    /// <summary>Metres within which its death can send others after the killer.</summary>
    public float deathCallRadius = 10f;

    /// <summary>Where to look for the others that its death sends after the killer.</summary>
    public LayerMask agentLayersToDeathCall;
    /// <summary>Goes limp as it dies, rather than playing its death animation to the end.</summary>
    public bool useRagdoll;

    /// <summary>Falls without the push of <see cref="deathRagdollForce"/>.</summary>
    public bool useNaturalVelocity;

    /// <summary>The ragdoll's hips, which take the death's push, and where it gets back on its feet if raised from death.</summary>
    public SceneObject? hipBone;

    /// <summary>An impulse on the hips, along the agent's own axes.</summary>
    public Vector3 deathRagdollForce;

    /// <summary>Raised as it dies.</summary>
    public EventList deathEvent = new();
    /// <summary>Removes the corpse after <see cref="timeBeforeDestroy"/>; when off, the corpse stays.</summary>
    public bool destroyOnDeath;
    /// <summary>Seconds from its death to the corpse's removal.</summary>
    public float timeBeforeDestroy = 5f;

    private readonly AgentScan _deathCallScan = new(5);
    private OffMeshDeath? offMeshDeathProps;
    private DelayedCall? _delayedDeath;
    private DelayedCall? _destruction;

    private bool IsDeathPostponed => offMeshDeathProps is not null;

    public void Death(bool callOthers = false, SceneObject? enemy = null, bool comingFromDeathDoll = false)
    {
        if (IsDead && !comingFromDeathDoll)
            return;

        // With no ragdoll to fall as, it would die in mid-air.
        if (IsAtUsableLink && !useRagdoll && IsLive)
        {
            offMeshDeathProps = new OffMeshDeath(callOthers, enemy);
            return;
        }

        EnterDeath();
        if (callOthers)
            CallOthersOnDeath(enemy);
        deathEvent.Raise();
        Fall();
        hitProps.knockOutRegister = 0;
        if (playDeathAudio)
            Speak(AudioScriptable.AudioType.Death);
        if (disableCapsuleColliderOnDeath)
            capsuleCollider?.Enabled = false;

        if (destroyOnDeath)
            _destruction = After(timeBeforeDestroy, () => Object.Remove());
        else
            Enabled = false;
    }

    /// <summary>Plays its death animation now, and dies fully after some seconds.</summary>
    public void DeathDoll(float timeToRagdoll, bool callOthers = false, SceneObject? enemy = null)
    {
        if (!TakesOrders)
            return;

        EnterDeath();
        animManager.Play(deathAnim, deathAnimT);
        _delayedDeath = After(timeToRagdoll, () => Death(callOthers, enemy, comingFromDeathDoll: true));
    }

    public void CancelDestroy() => _destruction?.Cancel();

    private void EnterDeath()
    {
        offMeshDeathProps = null;
        _delayedDeath?.Cancel();
        SetState(State.death);
        CloseLastBehaviour();
        enemyToAttack = null;
        navmeshAgent.Enabled = false;
        ResetEnemyManager(shouldRemoveEnemy: true);
        StopAttack();
    }

    private void Fall()
    {
        if (useRagdoll)
        {
            EnableRagdoll();
            if (!useNaturalVelocity)
                hipBone?.Get<Body>()?.AddImpulse(Object.ToWorldDirection(deathRagdollForce));
        }
        else if (Object.ActiveInTree && hitProps.knockOutRegister <= 0)
        {
            animManager.Play(deathAnim, deathAnimT);
        }
    }

    private void CallOthersOnDeath(SceneObject? killer)
    {
        foreach (var other in _deathCallScan.Find(Object.Position, deathCallRadius, agentLayersToDeathCall, Object))
        {
            if (!other.IsFighting && !other.HasTarget)
                other.SetEnemy(killer.Exists ? killer : Object, turnStateToAttack: true, randomizePoint: true);
        }
    }

    /// <summary>True when a postponed death has just been carried out.</summary>
    private bool CheckDeathOnOffMesh()
    {
        if (offMeshDeathProps is not { } death || IsAtUsableLink || !isOffMeshJumpFinished)
            return false;

        offMeshDeathProps = null;
        Death(death.CallOthers, death.Enemy);
        return true;
    }

    private readonly record struct OffMeshDeath(bool CallOthers, SceneObject? Enemy);
}
