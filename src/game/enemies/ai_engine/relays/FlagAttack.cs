namespace Corvanth;

/// <summary>Turns the events of an attack's clip into a blow on the agent's target.</summary>
public sealed class FlagAttack : EntityBehaviour
{
    /// <summary>A blow carries this much further than the distance that the agent closes to.</summary>
    private const float ReachFactor = 1.5f;

    private TrevaskAI? trevaskAI;
    private AttackStateBehaviour? attackStateBehaviour;

    /// <summary>The target whose death it listens for.</summary>
    private EntityEventHandler? _watched;

    /// <summary>A swing is under way.</summary>
    public bool attacking { get; private set; }

    protected override void OnCreate()
    {
        trevaskAI = Get<TrevaskAI>();
        attackStateBehaviour = Get<AttackStateBehaviour>();
    }

    protected override void OnRemove() => StopWatching();

    public void Attacking() => attacking = true;

    public void MeleeHitFinished()
    {
        if (trevaskAI?.enemyToAttack is not { } target)
            return;

        if (target.GetInParents<EntityEventHandler>() is { } entity)
        {
            Watch(entity);
            Strike(entity);
        }

        attacking = false;
    }

    public void CreateAbility() => MeleeHitFinished();

    private void Strike(EntityEventHandler entity)
    {
        if (attackStateBehaviour?.attacks.ElementAtOrDefault(attackStateBehaviour.chosenAttackIndex) is not { } attack)
            return;

        if (!Blow.Reaches(Object, entity.Object.Position, ReachFactor * attackStateBehaviour.attackDistance))
            return;

        Log.Debug($"{attack.attackAnim}: {attack.damage}");
        Blow.Deal(Entity, entity, attack.damage);
    }

    private void Watch(EntityEventHandler entity)
    {
        if (_watched.Exists)
            return;

        _watched = entity;
        entity.Death.AddListener(OnDeath);
    }

    private void StopWatching()
    {
        _watched?.Death.RemoveListener(OnDeath);
        _watched = null;
    }

    private void OnDeath()
    {
        Log.Debug("OnDeath");
        trevaskAI?.VisionCheck();
        StopWatching();
    }
}
