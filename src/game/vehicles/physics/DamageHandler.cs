namespace Corvanth;

/// <summary>Takes a road vehicle's hits and crashes, and knows what mending it costs.</summary>
public sealed class DamageHandler : Component, IDamageable, IReadable
{
    private const float WheelReach = 2.5f;
    private const float PartReach = 1f;

    /// <summary>The smoke, which grows with the damage.</summary>
    public Particles? m_ps;

    /// <summary>The items a repair costs, shown while a hammer is held at the vehicle.</summary>
    public List<RequiredItem> m_RepairItems = [];

    /// <summary>The share of the body that one point of a weapon's damage takes.</summary>
    public float m_DamageMultiplier = 1f;

    /// <summary>Real seconds after a crash in which another doesn't count.</summary>
    public float collisionTimeout = 0.8f;

    /// <summary>In hundredths of a metre a second.</summary>
    public float decelerationThreshold = 500f;

    /// <summary>From 0 to just under 1: how much a crash of a given force takes from the body.</summary>
    public float damageIntensity = 0.9f;
    /// <summary>Crashes are heard but take nothing.</summary>
    public bool visualOnly;
    /// <summary>Heard at a crash, louder the harder it is.</summary>
    public SoundPlayer crashSound = new();

    private float lastCollisionTime = float.NegativeInfinity;

    /// <summary>The hub of the vehicle that this handler belongs to; without one, a hit does nothing.</summary>
    public EntityEventHandler? m_ParentEntity { get; private set; }

    /// <summary>From 0, intact, to 1, destroyed.</summary>
    public float Damage
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            m_ps?.Object.LocalScale = new Vector3(field);
            m_ps?.Object.Active = field > 0f;
        }
    }

    private Powertrain Powertrain => Require<VehicleController>().powertrain;

    protected override void OnCreate() => m_ParentEntity = GetInParents<EntityEventHandler>();

    public void ReceiveDamage(HealthEventData damageData)
    {
        damageData.Delta *= m_DamageMultiplier;
        damageData.ExplodeDelta *= m_DamageMultiplier;
        if (Enabled && m_ParentEntity is not null && !HurtPartsAt(damageData.HitPoint, -damageData.Delta))
            Damage -= damageData.Delta;
    }

    public void Repair()
    {
        Powertrain.Repair();
        Damage = 0f;

        // A wheel that has come back may be in the ground.
        Object.Position += Vector3.Up * 0.3f;
    }

    public void Describe(Readout readout)
    {
        readout.Health = Gauge.Percent(1f - Damage);
        if (Damage > 0f)
            readout.Repair.AddRange(m_RepairItems);
    }

    protected override void OnContact(in Contact contact)
    {
        bool isTooSoon = Clock.RealTime - lastCollisionTime < collisionTimeout && contact.Other.Object.Tag != "Bullet";
        if (isTooSoon || 100f * contact.RelativeVelocity.Length() <= decelerationThreshold)
            return;

        lastCollisionTime = Clock.RealTime;
        float harm = Maths.Clamp(damageIntensity, 0f, 0.99f)
            * contact.Impulse.Length() / (Clock.PhysicsStep * Require<Body>().Mass * 10f) * 0.005f;
        crashSound.PlayAtPosition(
            ItemSelectionMethod.RandomlyButExcludeLast, contact.Point, Maths.Clamp01(harm * 8f), minDistance: 6f);
        if (visualOnly)
            return;

        Damage += harm;
        HurtPartsAt(contact.Point, harm / 2f);
    }

    /// <summary>True if a wheel was among them.</summary>
    private bool HurtPartsAt(Vector3 point, float harm)
    {
        foreach (PowertrainPart part in (ReadOnlySpan<PowertrainPart>)[Powertrain.engine, Powertrain.gearbox])
        {
            if (Vector3.Distance(Object.ToWorldPoint(part.position), point) < PartReach)
                part.Damage += harm;
        }

        List<VehicleWheel> struck = Powertrain.wheels.FindAll(
            wheel => Vector3.Distance(wheel.Object.Position, point) < WheelReach * wheel.Wheel.radius);
        struck.ForEach(wheel => wheel.Damage += harm);
        return struck.Count > 0;
    }
}
