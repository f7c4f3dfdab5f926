namespace Corvanth;

/// <summary>A part of an actor that can be hit. It scales the damage and passes it to the actor's hub.</summary>
public class HitBox : PlayerBehaviour, IDamageable
{
    /// <summary>Multiplies the damage of a hit here: more for a head, less for a limb.</summary>
    public float m_DamageMultiplier = 1f;

    /// <summary>Blasts reach an actor only through hit boxes with this set, so each actor should have exactly one.</summary>
    public bool isBoomHit;

    /// <summary>Heard at every hit, also on the dead.</summary>
    public SoundPlayer RocketSound = new();

    public EntityEventHandler? m_ParentEntity { get; private set; }

    protected override void OnCreate() => m_ParentEntity = GetInParents<EntityEventHandler>(true);

    public virtual void ReceiveDamage(HealthEventData damageData)
    {
        damageData.Delta *= m_DamageMultiplier;
        damageData.ExplodeDelta *= m_DamageMultiplier;
        damageData.AffectedCollider = Get<Collider>();
        if (Enabled && m_ParentEntity.Exists && m_ParentEntity.Health.Get() > 0f)
            m_ParentEntity.ChangeHealth.Try(damageData);
        RocketSound.Play2D();
    }
}
