namespace Corvanth;

/// <summary>What both kinds of gas tank do once they are hit: fly off burning, then burst.</summary>
public abstract class GasTank : EntityBehaviour
{
    private const float ShortFuse = 0.05f;
    private const float BurningLight = 3f;
    private const float ThrustPerMoveSpeed = 50f;

    /// <summary>Set when it is struck or its health runs out: it lights and flies.</summary>
    public bool isHit;
    /// <summary>Made where it bursts.</summary>
    public required Template explosionPrefab;
    /// <summary>The burst tank left where it burst.</summary>
    public required Template destroyedGasTankPrefab;

    /// <summary>Seconds of flight.</summary>
    public float explosionTimer;

    /// <summary>Degrees a second of its roll in flight, for each unit of a spin drawn between -50 and 50 at the start.</summary>
    public float rotationSpeed;
    /// <summary>Degrees a physics step that its tumble grows to, a little more each step.</summary>
    public float maxRotationSpeed;
    /// <summary>Its thrust out of its base: a force of 50 times this times the step in seconds, in newtons.</summary>
    public float moveSpeed;
    /// <summary>Added to the flame's pitch each second of flight.</summary>
    public float audioPitchIncrease = 0.5f;
    /// <summary>Metres within which the burst pushes bodies and reaches what it harms.</summary>
    public float explosionRadius = 12.5f;
    /// <summary>Newtons of the push at the centre, for one physics step, fading to nothing at the radius.</summary>
    public float explosionForce = 4000f;

    /// <summary>Dark until it lights.</summary>
    public Light? lightObject;
    /// <summary>Its flame, started as it lights.</summary>
    public required Particles flameParticles;
    /// <summary>Its smoke, started with the flame.</summary>
    public required Particles smokeParticles;
    /// <summary>The roar of its flight, rising in pitch.</summary>
    public required AudioSource flameSound;
    /// <summary>Played when it strikes something hard.</summary>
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
