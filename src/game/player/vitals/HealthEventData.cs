namespace Corvanth;

/// <summary>One hurt or heal. Hit boxes and armour change it in place on its way to the actor's vitals.</summary>
public sealed class HealthEventData(
    float delta, EntityEventHandler? damager = null, Vector3 hitPoint = default, Vector3 hitDirection = default,
    float hitImpulse = 0f)
{
    /// <summary>Negative for damage, positive for healing.</summary>
    public float Delta { get; set; } = delta;

    /// <summary>The share of the damage that is blast; negative, or 0 for none.</summary>
    public float ExplodeDelta { get; set; }

    public EntityEventHandler? Damager { get; set; } = damager;

    public Vector3 HitPoint { get; set; } = hitPoint;

    public Vector3 HitDirection { get; set; } = hitDirection;

    public float HitImpulse { get; set; } = hitImpulse;

    /// <summary>The attacker's root object.</summary>
    public SceneObject? Shooter { get; set; }

    public Collider? AffectedCollider { get; set; }
}
