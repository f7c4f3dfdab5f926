using Jitter2.Dynamics;

namespace Corvanth.Platform;

// Keeping the object and its counterpart in the solver alike. The solver's body stands at the centre of mass.
public sealed partial class Body
{
    private const float RestingSpeed = 0.08f;
    private const float RestingSpin = 0.25f;
    private const float MaxSpeed = 2000f;

    /// <summary>Metres a second that the rim of a round body loses in each second of touching something.</summary>
    private const float RollingResistance = 3f;

    private static readonly TimeSpan RestBeforeSleep = TimeSpan.FromSeconds(0.5);

    private readonly List<Collider> _solids = [];
    private Vector3 _centre;
    private Matrix4x4 _inverseInertia;
    private bool _isWeighed;
    private bool _isWoken;
    private bool _isLaidToRest;
    private bool _mayHaveMoved;
    private bool _isTouching;

    /// <summary>The object's pose when the two were last alike.</summary>
    private (Vector3 Position, Quaternion Rotation) _agreed;

    internal List<Collider> Solids => _solids;
    internal List<Joint> Joints { get; } = [];
    internal List<Wheel> Wheels { get; } = [];

    /// <summary>Whether it takes part in the present step.</summary>
    internal bool IsStepping { get; private set; }

    /// <summary>It began the present step in touch with something new.</summary>
    internal bool HasJustStruck { get; private set; }

    /// <summary>Where its centre of mass was, and how it stood, when the present step began.</summary>
    internal (Vector3 Centre, Quaternion Rotation) StepStart { get; private set; }

    /// <summary>The thickest of its colliders, and the radius of a ball that fits in it.</summary>
    internal (Collider? Collider, float Radius) Core { get; private set; }

    /// <summary>Goes up whenever the solver's body is made anew or its centre of mass shifts.</summary>
    internal int Layout { get; private set; }

    internal void AddCollider(Collider collider)
    {
        if (collider.IsTrigger)
            return;

        _solids.Add(collider);
        Reweigh();
    }

    internal void RemoveCollider(Collider collider)
    {
        if (_solids.Remove(collider))
            Reweigh();
    }

    internal void AddJoint(Joint joint)
    {
        Joints.Add(joint);
        Reweigh();
    }

    internal void RemoveJoint(Joint joint)
    {
        Joints.Remove(joint);
        Reweigh();
    }

    internal bool IsJoinedTo(Body? other)
    {
        if (other is null)
            return false;

        foreach (Joint joint in Joints)
        {
            if (joint.Joins(other))
                return true;
        }

        return false;
    }

    /// <summary>The change of spin that a turning impulse gives.</summary>
    internal Vector3 SpinFrom(Vector3 turningImpulse)
    {
        Weigh();
        Quaternion rotation = Object.Rotation;
        return rotation * Vector3.TransformNormal(rotation.Inverted * turningImpulse, _inverseInertia);
    }

    /// <summary>The mass that a push along a direction meets at a point given from the centre of mass.</summary>
    internal float MassAgainst(Vector3 direction, Vector3 arm)
    {
        var leverage = Vector3.Cross(arm, direction);
        return 1f / (1f / Mass + Vector3.Dot(leverage, SpinFrom(leverage)));
    }

    /// <summary>An impulse from within a step, which doesn't keep the body awake.</summary>
    internal void Nudge(Vector3 impulse, Vector3 arm)
    {
        ref RigidBodyData data = ref Solver!.Data;
        data.Velocity = (Vector3)data.Velocity + impulse / Mass;
        data.AngularVelocity = (Vector3)data.AngularVelocity + SpinFrom(Vector3.Cross(arm, impulse));
    }

    internal void NoteTouch(bool isNew) => (_isTouching, HasJustStruck) = (true, HasJustStruck || isNew);

    /// <summary>Takes in what code has done to the object since the last step.</summary>
    internal void CatchUp()
    {
        Weigh();
        if (!_mayHaveMoved)
            return;

        // A pose that went to a parent's space and back has lost a little: that is no move.
        _mayHaveMoved = false;
        bool isShifted = Vector3.DistanceSquared(Object.Position, _agreed.Position) > 1e-6f;
        if (isShifted || (Object.Rotation - _agreed.Rotation).LengthSquared() > 1e-8f)
            Teleport();
    }

    internal void BeginStep(float seconds)
    {
        ref RigidBodyData data = ref Solver!.Data;
        bool isLaidDown = _isLaidToRest;
        if (isLaidDown)
        {
            (data.Velocity, data.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            (_force, _torque, _isLaidToRest) = (Vector3.Zero, Vector3.Zero, false);
            Solver.SetActivationState(false);
        }

        (IsStepping, _isWoken) = (!IsAsleep && !isLaidDown, false);
        StepStart = (data.Position, data.Orientation);
        if (!IsStepping)
            return;

        Vector3 velocity = Velocity + (_force / Mass + (UsesGravity ? Physics.Gravity : Vector3.Zero)) * seconds;
        Vector3 spin = _torque == Vector3.Zero ? Spin : Spin + SpinFrom(_torque * seconds);
        if (_isTouching && Core.Collider is { Piece.IsRound: true })
            spin = Vector3.MoveTowards(spin, Vector3.Zero, RollingResistance / Core.Radius * seconds);

        (_isTouching, HasJustStruck) = (false, false);
        data.Velocity = Limit(velocity / (1f + drag * seconds), MaxSpeed);
        data.AngularVelocity = Limit(spin / (1f + spinDrag * seconds), maxSpin);
        (_force, _torque) = (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Moves the object to where the solver has left the body.</summary>
    internal void EndStep(Smoothing smoothing)
    {
        bool hasMoved = IsStepping || Solver!.IsActive;
        if (!hasMoved && !_mayHaveMoved)
            return;

        ref RigidBodyData data = ref Solver!.Data;
        if (!((Vector3)data.Position + Velocity + Spin).AllFinite)
        {
            (data.Velocity, data.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            Teleport();
            return;
        }

        Quaternion rotation = data.Orientation;
        Object.SetPose((Vector3)data.Position - rotation * _centre, rotation);
        if (smooth && hasMoved)
            smoothing.Add(Object, _agreed.Position, _agreed.Rotation);
        (_agreed, _mayHaveMoved) = ((Object.Position, Object.Rotation), false);
    }

    private static Vector3 Limit(Vector3 speed, float most) =>
        float.IsFinite(speed.LengthSquared()) ? speed.ClampLength(most) : Vector3.Zero;

    private void SyncSolverBody()
    {
        PhysicsWorld world = Engine.Get<PhysicsWorld>();
        bool isLoose = IsLive && !Kinematic;
        if (isLoose && Solver is null)
        {
            Solver = world.Admit(this);
            Solver.AffectedByGravity = false;
            Solver.Damping = (0f, 0f);
            Solver.DeactivationTime = RestBeforeSleep;
        }
        else if (!isLoose && Solver is not null)
        {
            world.Dismiss(this);
            (Solver, IsStepping, _force, _torque, _isLaidToRest) = (null, false, Vector3.Zero, Vector3.Zero, false);
        }

        Layout++;
        Reweigh();
        Collider.RebindAll(Object);
    }

    private void Reweigh()
    {
        _isWeighed = false;
        Wake();
    }

    private void Weigh()
    {
        if (_isWeighed)
            return;

        _isWeighed = true;
        var spread = new MassSpread(this);
        (_centre, Core) = (_chosenCentre ?? spread.Centre, spread.Core);
        Matrix4x4.Invert(spread.InertiaPerKilogram, out _inverseInertia);
        _inverseInertia *= 1f / Mass;
        if (Solver is null)
            return;

        // A small ball spins fast even when it barely creeps.
        bool rolls = Core.Collider is { Piece.IsRound: true };
        Solver.DeactivationThreshold = (rolls ? Math.Max(RestingSpin, RestingSpeed / Core.Radius) : RestingSpin, RestingSpeed);

        Matrix4x4 inverse = _inverseInertia;
        Solver.SetMassInertia(
            new(inverse.M11, inverse.M12, inverse.M13, inverse.M22, inverse.M23, inverse.M33), 1f / Mass, setAsInverse: true);
        Layout++;
        Teleport();
    }

    private void Teleport()
    {
        _agreed = (Object.Position, Object.Rotation);
        Solver!.Position = _agreed.Position + _agreed.Rotation * _centre;
        Solver.Orientation = _agreed.Rotation;
        Wake();
    }
}
