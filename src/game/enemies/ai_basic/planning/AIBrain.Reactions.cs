/*
 * Feeds targets to the detection from health events and drops them when the player dies or
 * respawns. A wound first runs hit, which may hold the player on suspicion, and then
 * OnChangeHealth, which settles the blame through the shared flag.
 */
namespace Corvanth.AI;

// How a creature comes by targets, and loses them, other than through its eyes.
public sealed partial class AIBrain
{
    private GenericVitals? m_entityVitals;
    private PlayerEventHandler? _watchedPlayer;

    /// <summary>
    /// Health changes before anyone says who did it, so the player is blamed until the record of the hit arrives.
    /// </summary>
    private bool _playerIsOnlySuspected;

    private bool IsDead => Entity.Health.Get() <= 0f;

    public void SetTarget(SceneObject target)
    {
        if (IsDead)
            return;

        Settings.Detection.Hold(target);
        // The new target is acted on at once, without waiting for the next weighing of the goals.
        Replan();
    }

    protected override void OnRemove()
    {
        // The player's events would otherwise go on calling a removed creature.
        _watchedPlayer?.Death.RemoveListener(death);
        _watchedPlayer?.Respawn.RemoveListener(death);
    }

    private void Listen()
    {
        m_entityVitals = Get<GenericVitals>();
        Entity.Health.AddChangeListener(hit);
        Entity.ChangeHealth.AddListener(OnChangeHealth);
        if (!Player.Exists)
            return;

        _watchedPlayer = Player;
        Player.Death.AddListener(death);
        Player.Respawn.AddListener(death);
        if (isStart)
            Settings.Detection.Hold(Player.Object);
    }

    private void hit()
    {
        // Without vitals the comparison with null is false, so no wound is seen.
        bool isWounded = !IsDead && Entity.Health.Get() < m_entityVitals?.m_MaxHealth;
        _playerIsOnlySuspected = isWounded && Player.Exists && !Settings.Detection.HasTarget();
        if (_playerIsOnlySuspected)
            Settings.Detection.Hold(Player.Object);
    }

    private void OnChangeHealth(HealthEventData change)
    {
        bool suspected = _playerIsOnlySuspected;
        _playerIsOnlySuspected = false;
        // When the record names no shooter, a suspected player stays held.
        if (!change.Shooter.Exists)
            return;

        // The suspect must go first, or HasTarget would be true and the real shooter would be
        // passed over. If the player did it, SetTarget takes the player up again.
        if (suspected)
            Settings.Detection.Drop(Player.Object);
        if (!Settings.Detection.HasTarget())
            SetTarget(change.Shooter);
    }

    private void death()
    {
        if (Settings.Detection.LastChasedTarget is { } chased)
            Settings.Detection.Drop(chased);
    }
}
