namespace Corvanth;

/// <summary>Drives a road vehicle. While it is disabled the vehicle stands on its wheels with the brakes on.</summary>
public sealed class VehicleController : PlayerBehaviour
{
    /// <summary>Metres a second below which the brake pedal selects reverse.</summary>
    private const float AtRest = 0.8f;

    /// <summary>The steering narrows with speed, to ask at most this many metres a second squared of the tyres.</summary>
    private const float HardestCornering = 7.5f;

    /// <summary>Degrees of steering that go into the front tyres' slip.</summary>
    private const float SlipAllowance = 3.5f;

    private const float SteeringDegreesPerSecond = 110f;
    private const float RollingTorque = 25f;
    private const float DamagedWheelTorque = 60f;

    /// <summary>What the driver asks of it.</summary>
    public VehicleInputHandler input = new();
    /// <summary>The engine, gears and wheels.</summary>
    public Powertrain powertrain = new();

    /// <summary>Degrees, at a crawl.</summary>
    public float maxSteerAngle = 34f;

    /// <summary>Metres from the front axle to the back; a longer car steers less at speed.</summary>
    public float wheelbase = 2.7f;

    /// <summary>Newton metres at each wheel.</summary>
    public float brakeTorque = 1500f;

    /// <summary>Units of fuel a second.</summary>
    public float idleFuelUse = 0.02f, fullFuelUse = 0.25f;

    private Body _body = null!;
    private float _steerAngle;
    private int _drivenWheels;

    public DamageHandler? DamageHandler { get; private set; }
    public FuelModuleWrapper? Tank { get; private set; }

    /// <summary>The vehicle whose trailer point is touching this one's.</summary>
    public VehicleController? LinkVehicle { get; set; }

    /// <summary>Metres a second, forwards or backwards.</summary>
    public float Speed => MathF.Abs(ForwardSpeed);

    public bool IsBraking { get; private set; }

    public bool IsRunning =>
        Enabled && Tank is { module.amount: > 0f } && powertrain.engine.Damage < 1f && DamageHandler is not { Damage: >= 1f };

    private float ForwardSpeed => Vector3.Dot(_body.Velocity, Object.Forward);

    protected override void OnCreate()
    {
        (_body, DamageHandler, Tank) = (Require<Body>(), Get<DamageHandler>(), GetInChildren<FuelModuleWrapper>());
        _drivenWheels = powertrain.wheels.Count(wheel => wheel.driven);
        SetParkingBrake(true);
    }

    protected override void OnDisable()
    {
        input.Horn = input.LowBeamLights = input.HighBeamLights = IsBraking = false;
        SetParkingBrake(true);
    }

    protected override void OnPhysicsStep()
    {
        input.Update(Player.MovementInput.Get());
        VehicleInputStates wanted = input.states;

        // Each pedal brakes while the vehicle is moving against it, and drives otherwise.
        float pedal = wanted.throttle - wanted.brakes;
        IsBraking = pedal * ForwardSpeed < -AtRest;
        float throttle = IsBraking || !IsRunning ? 0f : pedal;
        bool holds = pedal == 0f && Speed < AtRest;

        float torque = powertrain.Drive(throttle, Speed) * (1f - 0.4f * (DamageHandler?.Damage ?? 0f));
        Steer(wanted.steering);
        foreach (VehicleWheel wheel in powertrain.wheels)
            Turn(wheel, torque, IsBraking || holds ? 1f : wheel.steers ? 0f : wanted.handbrake * 2f);

        if (IsRunning)
            Tank!.LiquidAmount =
                MathF.Max(Tank.LiquidAmount - float.Lerp(idleFuelUse, fullFuelUse, MathF.Abs(throttle)) * Clock.Delta, 0f);
    }

    /// <summary>For <see cref="VehicleInputHandler.inputModifyCallback"/>.</summary>
    public void ReadHandbrake() => input.states.handbrake = Input.Axis("Brake");

    public void SetParkingBrake(bool on)
    {
        foreach (VehicleWheel wheel in powertrain.wheels)
            (wheel.Wheel.MotorTorque, wheel.Wheel.BrakeTorque) = (0f, on ? brakeTorque : 0f);
    }

    private void Steer(float steering)
    {
        float limit = MathF.Atan2(wheelbase * HardestCornering, Speed * Speed) * Maths.RadiansToDegrees + SlipAllowance;
        _steerAngle =
            Maths.MoveTowards(_steerAngle, steering * MathF.Min(limit, maxSteerAngle), SteeringDegreesPerSecond * Clock.Delta);
    }

    private void Turn(VehicleWheel corner, float axleTorque, float braking)
    {
        Wheel wheel = corner.Wheel;
        float grip = 0.85f * wheel.Load * wheel.radius;
        wheel.steerAngle = corner.steers ? _steerAngle : 0f;
        wheel.MotorTorque = corner.driven ? Maths.Clamp(axleTorque / _drivenWheels, -grip, grip) : 0f;
        wheel.BrakeTorque = braking * brakeTorque + (axleTorque == 0f ? RollingTorque : 0f) + corner.Damage * DamagedWheelTorque;
    }
}
