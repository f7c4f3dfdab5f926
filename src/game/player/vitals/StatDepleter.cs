namespace Corvanth;

/// <summary>A stat that drains with time and hurts the player. Armour and resistance are no help against it.</summary>
public sealed class StatDepleter
{
    private const float Full = 100f;
    private const float RadiationPerPointOfDamage = 10f;
    private const float MostRadiationDamage = 10f;

    /// <summary>Points a second.</summary>
    public float m_DepletionRate = 1f;

    /// <summary>Health lost at each tick of thirst or hunger.</summary>
    public float m_Damage = 3f;

    /// <summary>Seconds between two ticks.</summary>
    public float m_DamagePeriod = 3f;

    private float m_LastDamageTime;

    /// <summary>Thirst and hunger, which hurt once they are empty.</summary>
    public void Update(Value<float> stat, PlayerEventHandler player)
    {
        Drain(stat);
        if (stat.Is(0f))
            HurtIfDue(player, m_Damage);
    }

    /// <summary>Radiation, which hurts for as long as any is left and wears off only outside a zone.</summary>
    public void UpdateRadiation(PlayerEventHandler player, Value<float> stat)
    {
        if (!player.InRadiation.Get())
            Drain(stat);
        if (stat.Get() > 0f)
            HurtIfDue(player, Math.Min(stat.Get() / RadiationPerPointOfDamage, MostRadiationDamage));
    }

    private void Drain(Value<float> stat) => stat.Set(Maths.Clamp(stat.Get() - m_DepletionRate * Clock.Delta, 0f, Full));

    private void HurtIfDue(PlayerEventHandler player, float damage)
    {
        if (Clock.Time - m_LastDamageTime <= m_DamagePeriod)
            return;

        m_LastDamageTime = Clock.Time;
        player.Health.Set(Maths.Clamp(player.Health.Get() - damage, 0f, Full));
    }
}
