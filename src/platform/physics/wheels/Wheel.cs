namespace Corvanth.Platform;

/// <summary>
/// A sprung, driven and braked wheel of the nearest body above it. Its object marks where the hub sits when the vehicle stands
/// at rest, and is never moved: put the picture of the wheel at <see cref="HubPosition"/> and <see cref="HubRotation"/>.
/// </summary>
public sealed partial class Wheel : Component, IAncestryWatcher
{
    public float radius = 0.35f;

    /// <summary>Kilograms; it only decides how readily the wheel spins up.</summary>
    public float mass = 20f;

    /// <summary>Metres that the hub can rise from its rest before it meets the stop.</summary>
    public float travel = 0.2f;

    /// <summary>Newtons a metre.</summary>
    public float spring = 35000f;

    /// <summary>Newtons for each metre a second.</summary>
    public float damper = 4500f;

    public SlipCurve forwardGrip = new(0.4f, 1f, 0.8f, 0.5f);
    public SlipCurve sidewaysGrip = new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>How much of the tyre's true leverage leans the vehicle: 1 is as in life, 0 never tips it.</summary>
    public float lean = 0.4f;

    /// <summary>Degrees to the right.</summary>
    [RunTime]
    public float steerAngle;

    private Body? _body;

    /// <summary>Radians a second, positive rolling forwards.</summary>
    private float _spin;

    private float _rolledDegrees;

    /// <summary>Metres that the hub is above its rest.</summary>
    private float _rise;

    /// <summary>Newton metres; negative drives backwards.</summary>
    public float MotorTorque
    {
        get;
        set
        {
            field = float.IsFinite(value) ? value : 0f;
            if (Math.Abs(field) > BrakeTorque)
                _body?.Wake();
        }
    }

    /// <summary>Newton metres.</summary>
    public float BrakeTorque
    {
        get;
        set
        {
            if (value < field)
                _body?.Wake();
            field = value > 0f ? value : 0f;
        }
    }

    /// <summary>Turns a minute, negative backwards.</summary>
    public float Rpm => _spin * 60f / MathF.Tau;

    public bool IsGrounded => Ground.Collider is not null;

    /// <summary>Where the tyre touched in the last step; empty in the air.</summary>
    public RayHit Ground { get; private set; }

    /// <summary>Newtons with which it presses on the ground.</summary>
    public float Load { get; private set; }

    /// <summary>The tread's speed less the ground's, over the speed of travel: positive spinning, negative skidding.</summary>
    public float ForwardSlip { get; private set; }

    /// <summary>Its speed to the right over its speed of travel.</summary>
    public float SidewaysSlip { get; private set; }

    public Vector3 HubPosition => Object.Position + Chassis * Vector3.Up * _rise;

    public Quaternion HubRotation => Chassis * Quaternion.Euler(_rolledDegrees, steerAngle, 0f);

    /// <summary>Wheels face the way their body does, however their own objects are turned.</summary>
    private Quaternion Chassis => (_body?.Object ?? Object).Rotation;

    protected override void OnEnable() => Rebind();

    protected override void OnDisable() => Rebind();

    void IAncestryWatcher.OnAncestryChanged() => Rebind();

    /// <summary>Finds its body afresh.</summary>
    internal void Rebind()
    {
        _body?.Wheels.Remove(this);
        _body?.Wake();
        _body = IsLive && GetInParents<Body>() is { IsLive: true } body ? body : null;
        _body?.Wheels.Add(this);
        _body?.Wake();
        (Ground, Load) = (default, 0f);
    }
}
