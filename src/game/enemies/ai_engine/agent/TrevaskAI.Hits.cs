namespace Corvanth;

// Being hit and knocked out. Every change of health that its vitals accept counts as a hit, healing too.
public sealed partial class TrevaskAI
{
    /// <summary>After <see cref="maxHitCount"/> hits it shrugs off the rest, though not their damage, for a while.</summary>
    public bool useHitCooldown;

    /// <summary>How many hits count before it shrugs off the rest.</summary>
    public int maxHitCount = 3;

    /// <summary>Seconds from the last hit that counted.</summary>
    public float hitCooldown = 5f;

    private int hitCount;
    private Countdown timeOfLastHit;

    public HitProps hitProps { get; } = new();

    /// <summary>From the blow until it has stood up again.</summary>
    public bool IsKnockedOut => state == State.hit && hitProps.knockOutRegister > 0;

    /// <summary>Enters the hit state, and leaves it at once for the hitter if it is free to.</summary>
    public void Hit(SceneObject? enemy = null, bool callOthers = false)
    {
        if (!TakesOrders || IsDeathPostponed || (useHitCooldown && hitCount >= maxHitCount))
            return;

        if (useHitCooldown)
        {
            timeOfLastHit.Reset();
            hitCount++;
        }

        hitProps.hitRegister = true;
        TurnToHitState(enemy, callOthers, isKnockOut: false);
        if (enemy?.IsWithin(Object) != true)
            SetTarget(enemy);
    }

    /// <summary>A hit from nobody, in a form that an event list can bind.</summary>
    public void Hit(bool callOthers) => Hit(null, callOthers);

    /// <summary>Goes limp for a while, and gets up again.</summary>
    public void KnockOut(SceneObject? enemy = null, bool callOthers = false)
    {
        if (!TakesOrders || IsDeathPostponed)
            return;

        if (ragdollColls.Count == 0)
            CollectRagdollColliders();
        navmeshAgent.Enabled = false;
        hitProps.hitRegister = false;
        hitProps.knockOutRegister++;
        TurnToHitState(enemy, callOthers, isKnockOut: true);
    }

    private void TurnToHitState(SceneObject? enemy, bool callOthers, bool isKnockOut)
    {
        if (IsCompanion(enemy))
        {
            Log.Info("Hit() called on companion. It has been negated. This is just a warning.");
            enemy = null;
        }

        (hitProps.hitEnemy, hitProps.callOthers) = (enemy, callOthers);
        if (state == State.goingToCover && tookCover)
            hitProps.hitWhileInCover = true;
        SetState(State.hit, forceSetInOffMesh: isKnockOut);
    }

    private void CountHitCooldown()
    {
        if (useHitCooldown && timeOfLastHit.Laps(hitCooldown))
            hitCount = 0;
    }

    /// <summary>What the hit state has still to deal with.</summary>
    public sealed class HitProps
    {
        /// <summary>A plain hit has come that no reaction has played for.</summary>
        public bool hitRegister;

        /// <summary>Knock-outs since it last stood.</summary>
        public int knockOutRegister;

        public SceneObject? hitEnemy;
        public bool callOthers;
        public bool hitWhileInCover;
    }
}
