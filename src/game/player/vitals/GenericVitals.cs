using System.Globalization;

namespace Corvanth;

/// <summary>Keeps an actor's health: decides every hurt and heal that is asked of its hub, and regenerates.</summary>
public class GenericVitals : EntityBehaviour
{
    /// <summary>Full health, which the actor starts with unless it is loaded.</summary>
    public float m_MaxHealth = 100f;
    /// <summary>How soon after a hurt, and how fast, health comes back.</summary>
    public StatRegenData m_HealthRegeneration = new();

    /// <summary>The share of ordinary damage that is absorbed.</summary>
    public float m_Resistance = 0.1f;

    /// <summary>The share of blast damage that is absorbed. From 1 up, a blast counts as ordinary damage.</summary>
    public float m_Explode = 0.1f;

    /// <summary>Where the actor's cries and hard landings are heard.</summary>
    public AudioSource? m_AudioSource;

    private readonly HealthEventData _regeneration = new(0f);
    private bool _healthWasRestored;
    private Routine? _regenerating;

    public float getMaxHealth() => m_MaxHealth;

    /// <summary>Gives a loaded actor its stored health, which it then keeps when it starts.</summary>
    public void RestoreHealth(float health)
    {
        _healthWasRestored = true;
        Entity.Health.Set(health);
    }

    /// <summary>The same for whatever has a hub, with vitals or without.</summary>
    public static void Restore(EntityEventHandler? actor, float health)
    {
        if (actor?.Get<GenericVitals>() is { } vitals)
            vitals.RestoreHealth(health);
        else
            actor?.Health.Set(health);
    }

    protected override void OnStart()
    {
        Entity.ChangeHealth.SetTryer(Try_ChangeHealth);
        if (!_healthWasRestored)
            Entity.Health.Set(m_MaxHealth);
    }

    // Most things never regenerate, so only those that do are visited in every frame: a base has a thousand pieces.
    protected override void OnEnable()
    {
        if (m_HealthRegeneration.m_Enabled)
            _regenerating = Run(Regenerate());
    }

    protected override void OnDisable() => _regenerating?.Stop();

    private IEnumerable<Wait> Regenerate()
    {
        while (true)
        {
            yield return Wait.Frame;
            if (!m_HealthRegeneration.CanRegenerate)
                continue;

            float health = Entity.Health.Get();
            if (health <= 0f || health >= m_MaxHealth)
                continue;

            _regeneration.Delta = m_HealthRegeneration.RegenDelta;
            Entity.ChangeHealth.Try(_regeneration);
        }
    }

    protected virtual bool Try_ChangeHealth(HealthEventData change)
    {
        if (Refuses(change))
            return false;

        var health = Entity.Health;
        float amount = RoundToTenth(AfterAbsorbing(change));
        if (change.Shooter.Exists)
            change.Shooter.Get<PlayerEventHandler>()?.Hit.Send(change);

        health.Set(Maths.Clamp(health.Get() + amount, 0f, m_MaxHealth));
        if (amount < 0f)
            m_HealthRegeneration.Pause();
        return true;
    }

    /// <summary>The dead feel nothing, and the whole can't be healed.</summary>
    protected bool Refuses(HealthEventData change) =>
        Entity.Health.Is(0f) || (change.Delta > 0f && Entity.Health.Is(m_MaxHealth));

    protected float AfterAbsorbing(HealthEventData change)
    {
        if (m_Explode < 1f && change.ExplodeDelta < 0f)
            return change.ExplodeDelta * (1f - m_Explode);

        return change.Delta < 0f ? change.Delta * (1f - m_Resistance) : change.Delta;
    }

    // Through its digits, so that the amount is exactly the one that would be shown.
    private static float RoundToTenth(float amount)
    {
        Span<char> digits = stackalloc char[48];
        amount.TryFormat(digits, out int length, "f1", CultureInfo.InvariantCulture);
        return float.Parse(digits[..length], CultureInfo.InvariantCulture);
    }
}
