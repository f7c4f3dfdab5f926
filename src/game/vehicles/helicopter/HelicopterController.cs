namespace Corvanth;

public enum PressedKeyCode
{
    SpeedUpPressed, SpeedDownPressed, ForwardPressed, BackPressed, LeftPressed, RightPressed, TurnLeftPressed, TurnRightPressed,
}

/// <summary>The helicopter that the player flies. Forces are per kilogram of it.</summary>
public sealed class HelicopterController : FuelledCraft
{
    private const float ImpulsePerPointOfDamage = 20f;

    /// <summary>The engine's sound, whose pitch rises with the engine's force.</summary>
    public required AudioSource HelicopterSound;
    /// <summary>The body that the rotor lifts and the stick pushes.</summary>
    public required Body HelicopterModel;
    /// <summary>The rotors on top and on the tail, spun with the engine's force.</summary>
    public required HeliRotorController MainRotorController, SubRotorController;
    /// <summary>Turning torque at full side stick; also how fast, a second, the turn eases towards it.</summary>
    public float TurnForce = 3f;
    /// <summary>Forward push at full forward stick, in metres a second squared.</summary>
    public float ForwardForce = 10f;

    /// <summary>Degrees of pitch and of roll at full stick.</summary>
    public float ForwardTiltForce = 20f, TurnTiltForce = 30f;

    /// <summary>The height in the world at which the lift has faded to nothing.</summary>
    public float EffectiveHeight = 100f;

    /// <summary>Turning torque of a turn key with the stick centred; forward stick takes from it.</summary>
    public float turnForcePercent = 1.3f;
    /// <summary>Heard at an impact that hurts.</summary>
    public SoundPlayer DamageSound = new();

    /// <summary>Heard as the helicopter is destroyed.</summary>
    public SoundPlayer BoomSound = new();

    /// <summary>The impulse above which an impact hurts.</summary>
    public float magnitude;

    /// <summary>Raised once the helicopter is destroyed.</summary>
    public EventList onDestroyed = new();

    /// <summary>The stick: x to the side and y forwards.</summary>
    [RunTime] public Vector2 hMove;

    private Vector2 hTilt;
    private float hTurn;

    public float EngineForce
    {
        get;
        set
        {
            field = value;
            (MainRotorController.RotarSpeed, SubRotorController.RotarSpeed) = (80f * value, 40f * value);
            HelicopterSound.pitch = Maths.Clamp(value / 40f, 0f, 1.2f);
            HelicopterSound.PlayWhile(value > 0f);
        }
    }

    /// <summary>How much of the rotor's lift is left at the helicopter's height.</summary>
    private float Thinning => 1f - Maths.Clamp01(Object.Position.Y / EffectiveHeight);

    /// <summary>Runs the rotor just fast enough to hold the helicopter at its height, if the air there bears it at all.</summary>
    public void Hover()
    {
        if (Thinning > 0f)
            EngineForce = -Physics.Gravity.Y / Thinning;
    }

    protected override void OnDisable() => (EngineForce, hMove, hTilt) = (0f, Vector2.Zero, Vector2.Zero);

    protected override void OnPhysicsStep()
    {
        if (EngineForce > 0f)
            BurnFuel();
        if (FuelCount <= 0)
            EngineForce = 0f;
        if (EngineForce <= 0f)
            return;

        HelicopterModel.AddForce(Object.Up * (HelicopterModel.Mass * Thinning * EngineForce));
        Move();
        Tilt();
    }

    public void TakeImpact(in Contact contact)
    {
        float impulse = contact.Impulse.Length();
        if (contact.Other.Object.Tag is "Player" or "Bullet" || impulse <= magnitude || Get<HitBox>() is not { } hitBox)
            return;

        hitBox.ReceiveDamage(new HealthEventData(-impulse / ImpulsePerPointOfDamage));
        DamageSound.PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Object.Position);
    }

    protected override void OnDestroyed()
    {
        BoomSound.PlayAtPosition(ItemSelectionMethod.RandomlyButExcludeLast, Object.Position);
        Get<HelicopterHull>()?.Enabled = false;
        HelicopterModel.Remove();
        onDestroyed.Raise();
    }

    public void OnPressed(PressedKeyCode request)
    {
        if (FuelCount < 1)
            return;

        // The stick drifts back to the middle, unless it is being pushed.
        var push = new Vector2(-MathF.Sign(hMove.X), -MathF.Sign(hMove.Y));
        switch (request)
        {
            case PressedKeyCode.SpeedUpPressed: EngineForce += 0.1f; break;
            case PressedKeyCode.SpeedDownPressed: EngineForce = MathF.Max(EngineForce - 0.12f, 0f); break;
            case PressedKeyCode.ForwardPressed: push.Y = 1f; break;
            case PressedKeyCode.BackPressed: push.Y = -1f; break;
            case PressedKeyCode.LeftPressed: push.X = -1f; break;
            case PressedKeyCode.RightPressed: push.X = 1f; break;
            case PressedKeyCode.TurnLeftPressed: Yaw(MathF.Abs(hMove.Y) - turnForcePercent); break;
            case PressedKeyCode.TurnRightPressed: Yaw(turnForcePercent - MathF.Abs(hMove.Y)); break;
        }

        hMove = Vector2.Clamp(hMove + push * Clock.PhysicsStep, -Vector2.One, Vector2.One);
    }

    private void Yaw(float torque) => HelicopterModel.AddTorque(Object.Up * (torque * HelicopterModel.Mass));

    private void Move()
    {
        float wanted = TurnForce * Maths.Lerp(hMove.X, hMove.X * (turnForcePercent - MathF.Abs(hMove.Y)), hMove.Y);
        hTurn = Maths.Lerp(hTurn, wanted, Clock.Delta * TurnForce);
        Yaw(hTurn);
        HelicopterModel.AddForce(Object.Forward * MathF.Max(0f, ForwardForce * hMove.Y * HelicopterModel.Mass));
    }

    private void Tilt()
    {
        hTilt = Vector2.LerpClamped(hTilt, hMove * new Vector2(TurnTiltForce, ForwardTiltForce), Clock.Delta);
        Object.LocalRotation = Quaternion.Euler(hTilt.Y, Object.LocalEulerAngles.Y, -hTilt.X);
    }
}
