namespace Corvanth;

/// <summary>A part of a road vehicle that can be damaged where it sits.</summary>
public class PowertrainPart
{
    /// <summary>Along the vehicle's own axes.</summary>
    public Vector3 position;

    /// <summary>From 0, sound, to 1, broken.</summary>
    public float Damage { get; set => field = Maths.Clamp01(value); }
}

/// <summary>An engine, automatic gears and the wheels that they turn.</summary>
public sealed class Powertrain
{
    private const float IdleRpm = 850f;
    private const float ShiftUpRpm = 5200f;
    private const float ShiftDownRpm = 2300f;
    private const float ReverseRpmLimit = 3400f;

    /// <summary>A part that can be damaged: a damaged engine gives up to half less torque, and none once broken.</summary>
    public PowertrainPart engine = new();

    /// <summary>A part that can be damaged: a damaged gearbox passes on up to a third less torque.</summary>
    public PowertrainPart gearbox = new();
    /// <summary>All the vehicle's wheels; the first one's radius gives the engine's speed.</summary>
    public List<VehicleWheel> wheels = [];

    /// <summary>Newton metres, at the top of the curve.</summary>
    public float peakTorque = 230f;

    /// <summary>The share of that at each engine speed.</summary>
    public Curve torqueCurve = new([new(0f, 0.6f), new(3600f, 1f), new(5600f, 0.85f), new(6400f, 0f)]);

    /// <summary>Turns of the engine to one of the wheels. Reverse is the first of them, backwards.</summary>
    public float[] gears = [12.5f, 7.8f, 5.5f, 4.1f, 3.3f];

    private int _gear;

    public float Rpm { get; private set; } = IdleRpm;

    /// <summary>The torque for the driven axle, given the throttle (negative in reverse) and the speed over the ground.</summary>
    public float Drive(float throttle, float speed)
    {
        float wheelRpm = wheels.Count == 0 ? 0f : speed / wheels[0].Wheel.radius * 60f / MathF.Tau;
        if (throttle < 0f)
            _gear = 0;
        else if (wheelRpm * gears[_gear] > ShiftUpRpm && _gear < gears.Length - 1)
            _gear++;
        else if (wheelRpm * gears[_gear] < ShiftDownRpm && _gear > 0)
            _gear--;

        Rpm = MathF.Max(wheelRpm * gears[_gear], IdleRpm * (1f + MathF.Abs(throttle)));
        if (engine.Damage >= 1f || throttle < 0f && Rpm > ReverseRpmLimit)
            return 0f;

        float soundness = (1f - 0.5f * engine.Damage) * (1f - 0.3f * gearbox.Damage);
        return throttle * peakTorque * torqueCurve.Evaluate(Rpm) * gears[_gear] * soundness;
    }

    public void Repair()
    {
        engine.Damage = gearbox.Damage = 0f;
        foreach (VehicleWheel wheel in wheels)
            (wheel.Damage, wheel.Object.Active) = (0f, true);
    }
}
