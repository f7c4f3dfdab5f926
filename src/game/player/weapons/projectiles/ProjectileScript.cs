namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A rocket. It bursts on whatever it meets, and leaves the harm to its explosion.</summary>
public sealed class ProjectileScript : Component
{
    /// <summary>It has a motor, which gives it one push and burns for <see cref="explodeAfter"/> seconds.</summary>
    public bool useConstantForce;

    public float constantForceSpeed;
    public float explodeAfter;

    /// <summary>The push for one without a motor.</summary>
    public float force = 5000f;

    public float despawnTime = 30f;
    public required Template explosionPrefab;

    public bool usesParticles;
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
