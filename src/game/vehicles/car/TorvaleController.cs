/*
 * Drives the car: it reads the driver's wishes, burns fuel and passes torque, brake and steering
 * to each wheel. OnCreate finds the parts and builds the wheels, and the seat's listener then
 * switches Driving. Each physics step turns input into turnValue, speedValue and brakeValue, which
 * the wheels, steering parts, lamps, exhaust and sound go by. Wheel pictures are placed
 * afterwards, in the late frame. With nobody driving the step still runs, but on the values that
 * OnChanged_Seat left.
 */
namespace Corvanth;

/// <summary>The breakable car. It finds its own parts by their names, and sheds them in crashes.</summary>
public sealed partial class TorvaleController : PlayerBehaviour
{
    private const float SecondsPerUnitOfFuel = 3f;
    /// <summary>
    /// Share of the remaining gap that the throttle closes in each physics step; steering
    /// multiplies it by its own speed.
    /// </summary>
    private const float Easing = 0.1f;

    /// <summary>Whether it finds its wheels, lamps, steering wheel and pipes by their names when it starts.</summary>
    public bool autoDetectVehicleObjects = true;
    // Its settings, in groups: the speed figure and smoke, crashes, keys, engine, exhaust, lamps, skid marks, sounds,
    // steering, body and wheels
    public MenuVitals Vitals = new();
    public MenuCollision collision = new();
    public MenuControls controls = new();
    public MenuEngine engine = new();
    public MenuExhaust exhaust = new();
    public MenuLights lights = new();
    public MenuSkidmarks skidmarks = new();
    public MenuSound sound = new();
    public MenuSteering steering = new();
    public MenuVehicle vehicle = new();
    public MenuWheels wheels = new();

    private Body rB = null!;
    private CarEventHandler CarEvent = null!;
    private WaterCatcher m_WaterCatcher = null!;
    /// <summary>
    /// Lets the first step with fuel burn a unit at once.
    /// </summary>
    private float LastTime = float.NegativeInfinity;
    /// <summary>
    /// The turnValue that the steering parts were last turned to.
    /// </summary>
    private float _shownSteering;

    /// <summary>Metres a second; negative backwards.</summary>
    public float currentVelocity { get; private set; }

    public float turnValue { get; private set; }
    public float speedValue { get; private set; }
    public float brakeValue { get; private set; } = 1f;
    public bool Driving { get; private set; }

    /// <summary>The throttle is open against the way it is moving.</summary>
    public bool IsDrivenAgainstItself => Maths.RoundToInt(speedValue) * currentVelocity < 0f;

    protected override void OnCreate()
    {
        (CarEvent, m_WaterCatcher, rB) = (Require<CarEventHandler>(), Require<WaterCatcher>(), Require<Body>());
        // Must come before createWheelColliders, which builds corners only from the wheel lists as
        // they stand then.
        if (autoDetectVehicleObjects)
            detectVehicleObjects();

        (rB.Mass, rB.drag) = (vehicle.vehicleMass, vehicle.vehicleDrag);
        rB.Balance = rB.CentreOfMass + vehicle.centerOfMassOffset;
        createWheelColliders();
        lights.Collect();
        Get<VehicleInter>()?.OnDriving.AddChangeListener(OnChanged_Seat);
    }

    protected override void OnDisable() => sound.endSound();

    protected override void OnFrame()
    {
        if (!Driving)
            return;

        if (controls.keyReset?.WasPressed == true)
            ResetCar();
        lights.ReadKeys(controls);
        sound.ReadKeys(controls);
    }

    protected override void OnPhysicsStep()
    {
        if (Driving)
        {
            // Fuel goes first because calculateControlValues reads the Gas value that it sets.
            BurnFuel();
            calculateControlValues();
        }

        // Measured before the corners are driven, since DriveCorner compares it with the top
        // speed.
        currentVelocity = Vector3.Dot(rB.Velocity, Object.Forward);
        Vitals.Speed = 3f * MathF.Abs(currentVelocity);
        foreach (CarCorner corner in _corners)
            DriveCorner(corner);
        TurnSteeredObjects();
        lights.Refresh(this);
        exhaust.Refresh(this);
        if (sound.enableSound)
            sound.Refresh(this, _corners);
    }

    protected override void OnLateFrame()
    {
        foreach (CarCorner corner in _corners)
        {
            // A wheel that has broken off would otherwise be pulled back to its hub in every
            // frame.
            if (corner.IsAttached)
                corner.Mesh.SetPose(corner.Wheel.HubPosition, corner.Wheel.HubRotation);
        }
    }

    /// <summary>
    /// Rounds to four decimals and jumps to the target once a step is too small to show. At 0.9996,
    /// a step of 0.00004 rounds back to 0.9996, so the result is the target, 1. Without this the
    /// value would stall just short.
    /// </summary>
    private static float Eased(float value, float target, float step)
    {
        float next = MathF.Round(value + step, 4);
        return next == value ? target : next;
    }

    /// <summary>
    /// The low key wins when both are held.
    /// </summary>
    private static float KeyAxis(Key low, Key high) => Input.IsHeld(low) ? -1f : Input.IsHeld(high) ? 1f : 0f;

    // Left to itself it keeps its brakes on, and doesn't roll away.
    private void OnChanged_Seat()
    {
        // Runs on getting in as well as out. Controls are worked out only while Driving, so the
        // full brake set here stays on in an empty car.
        Driving = Require<VehicleInter>().OnDriving.Get();
        (speedValue, turnValue, brakeValue) = (0f, 0f, 1f);
        // The horn's key is no longer read once the driver is out, so a held horn would sound on.
        sound.ReleaseHorn();
    }

    private void BurnFuel()
    {
        float gas = m_WaterCatcher.WaterHave.Get();
        // Burns one unit every three seconds of driving, whether or not the throttle is open.
        if (gas > 0f && Clock.Time > LastTime + SecondsPerUnitOfFuel)
            (gas, LastTime) = (MathF.Max(gas - 1f, 0f), Clock.Time);
        CarEvent.Gas.Set(gas);
        m_WaterCatcher.WaterHave.Set(gas);
    }

    private void calculateControlValues()
    {
        // Forward is passed as the low key and the result negated, so forward gives 1 and wins
        // over reverse when both are held.
        Vector2 wanted = controls.useInputAxes
            ? Player.MovementInput.Get()
            : new Vector2(KeyAxis(controls.keyLeft, controls.keyRight), -KeyAxis(controls.keyForward, controls.keyReverse));
        brakeValue = controls.useInputAxes ? Input.Axis("Brake") : Input.IsHeld(controls.keyBrake) ? 1f : 0f;

        float rate = Easing * steering.steeringSpeed;
        // With a steeringSpeed of 2 the rate is 0.2. Towards full right, easing gives 0.2, 0.36,
        // 0.488, slowing as it nears; without it the steps are even: 0.2, 0.4, 0.6.
        float turn = steering.enableEasing ? (wanted.X - turnValue) * rate : Maths.Clamp(wanted.X - turnValue, -rate, rate);
        turnValue = Eased(turnValue, wanted.X, turn);

        float throttle = CarEvent.Gas.Get() > 0f ? wanted.Y : 0f;
        // Only opening the throttle is gradual. Letting go, or an empty tank, drops it to 0 at
        // once.
        speedValue = throttle == 0f ? 0f : Eased(speedValue, throttle, (throttle - speedValue) * Easing);
    }

    private void DriveCorner(CarCorner corner)
    {
        Wheel wheel = corner.Wheel;
        wheel.BrakeTorque = brakeValue * engine.brakeTorque;
        // Front wheels only steer and rear wheels only drive; passive ones just roll and brake.
        // From the top speed on, the torque last set falls by 1 a step instead of being cut.
        if (wheels.frontWheels.Contains(corner.Mesh))
            wheel.steerAngle = turnValue * steering.maxSteerAngle;
        else if (wheels.rearWheels.Contains(corner.Mesh))
            wheel.MotorTorque = currentVelocity < engine.topSpeed ? speedValue * engine.maxTorque : wheel.MotorTorque - 1f;
        skidmarks.Refresh(corner);
    }

    private void TurnSteeredObjects()
    {
        // Turn adds to the present rotation, so only the change is passed on. With a stop of 90,
        // going from 0 to 0.5 turns the steering wheel by 45 degrees, and going back undoes it.
        float change = turnValue - _shownSteering;
        _shownSteering = turnValue;
        if (change == 0f)
            return;

        TurnPart(steering.steeringWheel, Vector3.Up * steering.steeringwheelMaxStop * change);
        for (int i = 0; i < steering.additionalSteeringObjects.Count; i++)
        {
            // The two lists may be shorter than the list of objects: a missing or zero stop falls
            // back to the steering wheel's, and a missing axis means no turn.
            float stop = steering.maxStopAdditionalObjects.ElementAtOrDefault(i);
            Vector3 axis = steering.rotationAxesAdditionalObjects.ElementAtOrDefault(i);
            TurnPart(steering.additionalSteeringObjects[i], axis * (stop == 0f ? steering.steeringwheelMaxStop : stop) * change);
        }
    }

    private void TurnPart(SceneObject? part, Vector3 degrees)
    {
        // A part that has broken off is no longer within the car, and is left as it lies.
        if (part.Exists && part.IsWithin(Object))
            part.Turn(degrees);
    }
}
