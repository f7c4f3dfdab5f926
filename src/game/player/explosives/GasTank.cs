namespace Corvanth;

/// <summary>What both kinds of gas tank do once they are hit: fly off burning, then burst.</summary>
public abstract class GasTank : EntityBehaviour
{
    private const float ShortFuse = 0.05f;
    private const float BurningLight = 3f;
    private const float ThrustPerMoveSpeed = 50f;

    public bool isHit;
    public required Template explosionPrefab;
    public required Template destroyedGasTankPrefab;

    /// <summary>Seconds of flight.</summary>
    public float explosionTimer;

    public float rotationSpeed;
    public float maxRotationSpeed;
    public float moveSpeed;
    public float audioPitchIncrease = 0.5f;
    public float explosionRadius = 12.5f;
    public float explosionForce = 4000f;

    public Light? lightObject;
    public required Particles flameParticles;
    public required Particles smokeParticles;
    public required AudioSource flameSound;
    public required AudioSource impactSound;

    private Body _body = null!;
    private float randomRotationValue;
    private float randomValue;
    private bool routineStarted;

    /// <summary>A blast leaves it no time to fly.</summary>
    public void Rupture() => (isHit, explosionTimer) = (true, ShortFuse);

    protected override void OnStart()
    {
        _body = Require<Body>();
        lightObject?.intensity = 0f;
        randomValue = Dice.Range(-50, 50);
    }

    // By the step rather than by the frame, so that it flies alike at any frame rate.
    protected override void OnPhysicsStep()
    {
        if (!isHit)
            return;

        if (!routineStarted)
            Ignite();
        randomRotationValue = Math.Min(randomRotationValue + Clock.Delta, maxRotationSpeed);
        _body.AddForce(-Object.Up * moveSpeed * ThrustPerMoveSpeed * Clock.Delta);
        Object.Turn(new Vector3(randomRotationValue, 0f, randomValue * rotationSpeed * Clock.Delta));
        flameSound.pitch += audioPitchIncrease * Clock.Delta;
    }

    protected override void OnContact(in Contact contact)
    {
        if (contact.RelativeVelocity.LengthSquared() > 1f)
            impactSound.Play();
    }

    /// <summary>Acts on what is round it.</summary>
    protected abstract void Burst();

    private void Ignite()
    {
        routineStarted = true;
        flameParticles.Play();
        smokeParticles.Play();
        flameSound.Play();
        lightObject?.intensity = BurningLight;
        After(explosionTimer, Explode);
    }

    private void Explode()
    {
        destroyedGasTankPrefab.Create(Object.Position, Object.Rotation);
        Burst();
        explosionPrefab.Create(Object.Position, Object.Rotation);
        Object.Remove();
    }
}
