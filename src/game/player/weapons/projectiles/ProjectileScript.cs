namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A rocket. It bursts on whatever it meets, and leaves the harm to its explosion.</summary>
public sealed class ProjectileScript : Component
{
    /// <summary>It has a motor, which gives it one push and burns for <see cref="explodeAfter"/> seconds.</summary>
    public bool useConstantForce;

    /// <summary>Newtons of the motor's push, for one physics step.</summary>
    public float constantForceSpeed;
    /// <summary>Seconds that the motor burns before it bursts.</summary>
    public float explodeAfter;

    /// <summary>The push for one without a motor.</summary>
    public float force = 5000f;

    /// <summary>Seconds after which it goes if it has met nothing.</summary>
    public float despawnTime = 30f;
    /// <summary>Made where it bursts, facing away from what it struck.</summary>
    public required Template explosionPrefab;

    /// <summary>Whether its smoke and flame stop when it bursts.</summary>
    public bool usesParticles;
    // Its trail, smoke and flame
    public Particles? smokeParticles;
    public Particles? flameParticles;

    /// <summary>Seconds that it lingers unseen after the burst, for its smoke to clear.</summary>
    public float destroyDelay;

    private bool hasStartedExplode;
    private bool hasCollided;
    private Body _body = null!;

    protected override void OnStart()
    {
        _body = Require<Body>();
        if (!useConstantForce)
            _body.AddForce(Object.Forward * force);
        After(despawnTime, () => Object.Remove());
    }

    protected override void OnPhysicsStep()
    {
        if (_body.Velocity != Vector3.Zero)
            Object.Rotation = Quaternion.LookRotation(_body.Velocity);
        if (!useConstantForce || hasStartedExplode)
            return;

        hasStartedExplode = true;
        _body.AddForce(Object.Forward * constantForceSpeed);
        After(explodeAfter, () => Explode(Object.Rotation));
    }

    protected override void OnContact(in Contact contact) => Explode(Quaternion.LookRotation(contact.Normal));

    private void Explode(Quaternion facing)
    {
        if (hasCollided)
            return;

        hasCollided = true;
        Get<Model>()?.Enabled = false;
        _body.Kinematic = true;
        Require<Collider>().IsTrigger = true;
        if (usesParticles)
        {
            flameParticles?.Stop();
            smokeParticles?.Stop();
        }

        Object.Remove(destroyDelay);
        explosionPrefab.Create(Object.Position, facing);
    }
}
