namespace Corvanth;

/// <summary>A boat's engine and rudder. With no fuel it drifts; with no one at the helm it lies at anchor.</summary>
public sealed class AdvancedShipController : FuelledCraft
{
    private const float AnchorDrag = 1.5f;
    private const float AsternShare = 0.4f;

    /// <summary>Metres a second squared.</summary>
    public float thrust = 4.5f;

    /// <summary>Degrees a second, under way.</summary>
    public float turnRate = 40f;

    /// <summary>How briskly it rights itself.</summary>
    public float stabilisation = 3f;

    /// <summary>Raised after the helm is read, for whatever wants to change the throttle or steering.</summary>
    public EventList modifyInputCallback = new();
    /// <summary>Keeps it afloat; the engine and rudder work only as far as it lies in the water.</summary>
    public required Buoyancy hull;
    /// <summary>The engine's sound, heard while it runs, its pitch rising with the throttle.</summary>
    public AudioSource? engine;
    /// <summary>The wake, left while the engine runs and the boat makes over 1.5 metres a second.</summary>
    public Trail? wake;

    [RunTime] public float throttle, steering;

    private Body Body => Require<Body>();

    /// <summary>Metres a second.</summary>
    public float Speed => MathF.Abs(Vector3.Dot(Body.Velocity, Object.Forward));

    protected override void OnCreate()
    {
        base.OnCreate();
        Body.drag = AnchorDrag;
    }

    protected override void OnEnable() => Body.drag = 0f;

    protected override void OnDisable()
    {
        Body.drag = AnchorDrag;
        ShowWork(isRunning: false);
    }

    protected override void OnPhysicsStep()
    {
        BurnFuel();
        ShowWork(isRunning: FuelCount > 0);
        if (FuelCount == 0)
            return;

        Vector2 helm = Vector2.Clamp(Player.MovementInput.Get(), -Vector2.One, Vector2.One);
        (throttle, steering) = (helm.Y, helm.X);
        modifyInputCallback.Raise();

        float push = throttle * (throttle < 0f ? AsternShare : 1f) * thrust * hull.Immersion;
        Body.AddForce(Object.Forward.Flat * (push * Body.Mass));

        // The rudder bites harder the faster the water passes it.
        float turn = steering * turnRate * Maths.DegreesToRadians * Maths.Clamp(Speed / 4f, 0.35f, 1f) * hull.Immersion;
        Vector3 righting = Vector3.Cross(Object.Up, Vector3.Up) * stabilisation;
        Body.Spin += (righting + Vector3.Up * (turn - Body.Spin.Y) * 3f) * Clock.Delta;
    }

    private void ShowWork(bool isRunning)
    {
        engine?.PlayWhile(isRunning);
        engine?.pitch = Maths.Lerp(engine.pitch, 0.8f + 0.6f * MathF.Abs(throttle), 3f * Clock.Delta);
        wake?.emitting = isRunning && Speed > 1.5f && hull.Immersion > 0f;
    }
}
