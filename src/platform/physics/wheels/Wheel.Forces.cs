namespace Corvanth.Platform;

// Springs and tyres are solved as impulses, all the wheels of a body in turn and several times over. That holds a parked
// vehicle perfectly still and lets no spring or tyre, however stiff, overshoot.
public sealed partial class Wheel
{
    private const int Rounds = 6;

    /// <summary>Metres a second. Slip is measured against at least this, and below it the tyre simply holds.</summary>
    private const float WalkingPace = 2f;

    /// <summary>The share of its depth beyond the stop that is undone in a step, and the most speed that may take.</summary>
    private const float StopRecovery = 0.25f;

    private const float MaxRecoverySpeed = 1.5f;

    /// <summary>Newton metres of bearing and tyre, so that a wheel left alone comes to a stand.</summary>
    private const float RollingResistance = 8f;

    private Patch _patch;

    /// <summary>Lets a body's wheels act on it for one step.</summary>
    internal static void Carry(Body body, CastQuery casts, float seconds)
    {
        foreach (Wheel wheel in body.Wheels)
            wheel.FindGround(body, casts);

        for (int round = 0; round < Rounds; round++)
        {
            foreach (Wheel wheel in body.Wheels)
                wheel.Bear(body, seconds);
            foreach (Wheel wheel in body.Wheels)
                wheel.Grip(body, seconds);
        }

        foreach (Wheel wheel in body.Wheels)
            wheel.Roll(body, seconds);
    }

    private float Inertia => Math.Max(0.5f * mass * radius * radius, 0.01f);

    private static float SpeedAlong(Body body, Vector3 direction, Vector3 arm) =>
        Vector3.Dot(body.Velocity + Vector3.Cross(body.Spin, arm), direction);

    /// <summary>Changes the impulse given so far along a direction to a new total.</summary>
    private static void Settle(Body body, ref float given, float total, Vector3 direction, Vector3 arm)
    {
        body.Nudge(direction * (total - given), arm);
        given = total;
    }

    private void FindGround(Body body, CastQuery casts)
    {
        Vector3 up = Chassis * Vector3.Up;
        float weight = body.Mass * Physics.Gravity.Length() / body.Wheels.Count;
        float droop = Math.Min(weight / Math.Max(spring, 1f), 2f * radius);

        // The ray starts well above the stop, so that a hard landing doesn't leave it under the ground.
        float above = travel + radius;
        var ray = new Ray(Object.Position + up * above, -up);
        var filter = new CastFilter(Physics.LayersMetBy(Object.Layer), Triggers.Ignore, body.Object, Carrier: body);
        bool isHit = casts.First(ray, 0f, above + radius + droop, filter, out RayHit hit) && Vector3.Dot(hit.Normal, up) > 0.3f;
        float rise = isHit ? above + radius - hit.Distance : -droop;
        (Ground, _rise) = (isHit ? hit : default, Math.Min(rise, travel));
        _patch = default;
        if (!isHit)
            return;

        Vector3 heading = Chassis * Quaternion.Euler(0f, steerAngle, 0f) * Vector3.Forward;
        Vector3 forward = Vector3.ProjectOnPlane(heading, hit.Normal).Normalized;
        Vector3 arm = hit.Point - body.WorldCentreOfMass;
        _patch = new Patch
        {
            Forward = forward,
            Right = Vector3.Cross(hit.Normal, forward),
            Arm = arm,
            GripArm = arm - up * Vector3.Dot(arm, up) * (1f - lean),
            GroundVelocity = hit.Body?.VelocityAt(hit.Point) ?? Vector3.Zero,
            SpringForce = weight + spring * _rise,
            Overtravel = rise - travel,
        };
    }

    private void Bear(Body body, float seconds)
    {
        if (!IsGrounded)
            return;

        // The spring and damper answer to the speed that the step ends with. Without this wheel's push it would be `sinking`.
        float carried = body.MassAgainst(Ground.Normal, _patch.Arm);
        float sinking = Vector3.Dot(_patch.GroundVelocity, Ground.Normal) - SpeedAlong(body, Ground.Normal, _patch.Arm)
            + _patch.Bearing / carried;
        float resistance = (damper + spring * seconds) * seconds;
        float sprung = (_patch.SpringForce * seconds + resistance * sinking) / (1f + resistance / carried);

        float allowed = _patch.Overtravel > 0f
            ? -Math.Min(_patch.Overtravel * StopRecovery / seconds, MaxRecoverySpeed)
            : -_patch.Overtravel / seconds;
        float stopped = (sinking - allowed) * carried;
        Settle(body, ref _patch.Bearing, Math.Max(0f, Math.Max(sprung, stopped)), Ground.Normal, _patch.Arm);
    }

    private void Grip(Body body, float seconds)
    {
        if (!IsGrounded)
            return;

        (float ahead, float aside) = GroundSpeeds(body);
        float pace = Math.Max(Math.Abs(ahead), WalkingPace);
        float holding = 1f - Maths.InverseLerp(WalkingPace, 2f * WalkingPace, pace);
        float sideGrip = Maths.Lerp(sidewaysGrip.GripAt(aside / pace), sidewaysGrip.HoldAt(aside / pace), holding);
        float sideLimit = sideGrip * _patch.Bearing;
        float sideways = _patch.Sideways - aside * body.MassAgainst(_patch.Right, _patch.GripArm);
        Settle(body, ref _patch.Sideways, Maths.Clamp(sideways, -sideLimit, sideLimit), _patch.Right, _patch.GripArm);

        float carried = body.MassAgainst(_patch.Forward, _patch.GripArm);
        float driveLimit = forwardGrip.HoldAt(ForwardSlip) * _patch.Bearing;
        float driving = ImpulseToRoll(GroundSpeeds(body).Ahead - _patch.Driving / carried, carried, seconds);
        Settle(body, ref _patch.Driving, Maths.Clamp(driving, -driveLimit, driveLimit), _patch.Forward, _patch.GripArm);
    }

    private (float Ahead, float Aside) GroundSpeeds(Body body)
    {
        Vector3 velocity = body.Velocity + Vector3.Cross(body.Spin, _patch.GripArm) - _patch.GroundVelocity;
        return (Vector3.Dot(velocity, _patch.Forward), Vector3.Dot(velocity, _patch.Right));
    }

    /// <summary>The push from the ground that would leave the tread moving just as the ground does.</summary>
    private float ImpulseToRoll(float speed, float carried, float seconds)
    {
        float momentum = _spin * Inertia + MotorTorque * seconds;
        float braking = (BrakeTorque + RollingResistance) * seconds;
        float toStop = -speed * carried;
        float left = momentum - toStop * radius;
        if (Math.Abs(left) <= braking)
            return toStop;

        float treadSpeed = (momentum - MathF.CopySign(braking, left)) / Inertia * radius;
        return (treadSpeed - speed) / (1f / carried + radius * radius / Inertia);
    }

    private void Roll(Body body, float seconds)
    {
        const float maxSpin = 400f;

        float driven = _spin + (MotorTorque * seconds - _patch.Driving * radius) / Inertia;
        float braked = Maths.MoveTowards(driven, 0f, (BrakeTorque + RollingResistance) * seconds / Inertia);
        _spin = Maths.Clamp(braked, -maxSpin, maxSpin);
        _rolledDegrees = Maths.Repeat(_rolledDegrees + _spin * seconds * Maths.RadiansToDegrees, 360f);
        (Load, ForwardSlip, SidewaysSlip) = (_patch.Bearing / seconds, 0f, 0f);
        if (!IsGrounded)
            return;

        (float ahead, float aside) = GroundSpeeds(body);
        float pace = Math.Max(Math.Abs(ahead), WalkingPace);
        (ForwardSlip, SidewaysSlip) = ((_spin * radius - ahead) / pace, aside / pace);

        // Something light under a wheel is pressed no harder than it can pass on to the ground in a step.
        if (Ground.Body is { IsDynamic: true, IsAsleep: false } under)
            under.Nudge(-Ground.Normal * Math.Min(_patch.Bearing, under.Mass), Vector3.Zero);
    }

    /// <summary>Where the tyre meets the ground in the present step, and the impulses it has given there so far.</summary>
    private struct Patch
    {
        public Vector3 Forward, Right, GroundVelocity;

        /// <summary>From the centre of mass to the patch, and to the higher point at which grip is made to act.</summary>
        public Vector3 Arm, GripArm;

        public float SpringForce, Overtravel;
        public float Bearing, Sideways, Driving;
    }
}
