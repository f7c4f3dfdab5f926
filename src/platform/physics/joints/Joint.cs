using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Corvanth.Platform;

/// <summary>
/// Pins the body on its object to another. The pose in which it is created is the one that its limits are measured from.
/// Joined bodies pass through each other.
/// </summary>
public abstract class Joint : Component
{
    /// <summary>When not given, the nearest body above; with none there, the world.</summary>
    public Body? connected;

    /// <summary>The pin, in this object's space.</summary>
    public Vector3 anchor;

    /// <summary>The pin in the other's space. When not given, wherever the anchor is at first.</summary>
    public Vector3? connectedAnchor;

    /// <summary>Newton metres with which it resists turning, which is what brings a ragdoll to rest.</summary>
    public float friction = 2f;

    /// <summary>Newtons. A harder pull removes the joint.</summary>
    public float breakForce = float.PositiveInfinity;

    public EventList onBreak = new();

    private readonly List<Constraint> _constraints = [];
    private Body _own = null!;
    private Body? _other;
    private Vector3 _otherAnchor;
    private Quaternion _restRotation;
    private BallSocket? _pin;
    private (int Own, int Other, Vector3 FixedEnd) _fitted;

    private protected Joint() { }

    public bool IsBroken { get; private set; }

    /// <summary>Metres between the two ends of the pin.</summary>
    public float Stretch => Vector3.Distance(OwnPoint, OtherPoint);

    private Vector3 OwnPoint => Object.ToWorldPoint(anchor);
    private Vector3 OtherPoint => _other?.Object.ToWorldPoint(_otherAnchor) ?? _otherAnchor;
    private Quaternion OtherRotation => _other?.Object.Rotation ?? Quaternion.Identity;

    protected override void OnCreate()
    {
        _own = Require<Body>();
        _other = connected ?? Object.Parent?.GetInParents<Body>();
        _otherAnchor = connectedAnchor ?? _other?.Object.ToLocalPoint(OwnPoint) ?? OwnPoint;
        _restRotation = OtherRotation.Inverted * Object.Rotation;
    }

    protected override void OnEnable()
    {
        _own.AddJoint(this);
        _other?.AddJoint(this);
    }

    protected override void OnDisable()
    {
        Release(Engine.Get<PhysicsWorld>().Solver);
        _own.RemoveJoint(this);
        _other?.RemoveJoint(this);
    }

    internal bool Joins(Body body) => body == _own || body == _other;

    /// <summary>Builds the solver's constraints, unless those it has still suit both bodies.</summary>
    internal void Fit(World solver)
    {
        Vector3 fixedEnd = !_own.IsDynamic ? OwnPoint : _other is { IsDynamic: true } ? Vector3.Zero : OtherPoint;
        (int, int, Vector3) wanted = (_own.Layout, _other?.Layout ?? 0, fixedEnd);
        if (wanted == _fitted)
            return;

        Release(solver);
        _fitted = wanted;
        if (!_own.IsLive || _other is { IsLive: false })
            return;

        (RigidBody other, RigidBody own) = (_other?.Solver ?? solver.NullBody, _own.Solver ?? solver.NullBody);
        _pin = Add<BallSocket>();
        _pin.Initialize(OwnPoint);
        (_pin.Anchor1, _pin.Softness) = (OtherPoint, 0f);

        // Limits count from the pose they are made in, so a loose end is turned to its rest for the moment.
        RigidBody turned = _own.IsDynamic ? own : other;
        Quaternion present = turned.Data.Orientation;
        Quaternion ownAtRest = _own.IsDynamic ? OtherRotation * _restRotation : Object.Rotation;
        turned.Data.Orientation = _own.IsDynamic ? ownAtRest : ownAtRest * _restRotation.Inverted;
        AddLimits(ownAtRest);
        turned.Data.Orientation = present;

        AngularServo rubbing = Add<AngularServo>();
        rubbing.Initialize();
        (rubbing.Bias, rubbing.MaximumTorque) = (0f, friction);
        _own.Wake();
        _other?.Wake();
    }

    internal bool IsOverloaded(float seconds) => _pin is { IsValid: true } && _pin.Impulse.Length() > breakForce * seconds;

    internal void Break()
    {
        if (IsBroken)
            return;

        (IsBroken, Enabled) = (true, false);
        Remove();
        onBreak.Raise();
    }

    /// <summary>Adds what holds its angles, given how its own object is turned at rest.</summary>
    private protected abstract void AddLimits(Quaternion rest);

    private protected T Add<T>() where T : Constraint, new()
    {
        World solver = Engine.Get<PhysicsWorld>().Solver;
        T constraint = solver.CreateConstraint<T>(_other?.Solver ?? solver.NullBody, _own.Solver ?? solver.NullBody);
        _constraints.Add(constraint);
        return constraint;
    }

    private void Release(World solver)
    {
        foreach (Constraint constraint in _constraints)
        {
            if (constraint.IsValid)
                solver.Remove(constraint);
        }

        _constraints.Clear();
        (_pin, _fitted) = (null, default);
    }
}
