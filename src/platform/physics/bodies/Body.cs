using System.Diagnostics.CodeAnalysis;
using Jitter2.Dynamics;

namespace Corvanth.Platform;

/// <summary>
/// Lets forces and contacts move its object. Its shape is all the colliders at and below it that have no nearer body. Moving
/// the object by code teleports it. Pushes that aren't finite numbers, and all pushes on a kinematic body, are ignored.
/// </summary>
public sealed partial class Body : Component, IAncestryWatcher
{
    /// <summary>The share of its speed that it loses in a second, roughly.</summary>
    public float drag;

    public float spinDrag = 0.05f;

    /// <summary>Radians a second.</summary>
    public float maxSpin = 20f;

    /// <summary>
    /// For projectiles: at any speed it strikes with its whole thickness, and is still there when that is told.
    /// </summary>
    public bool swept;

    /// <summary>Drawn between its steps, so that it moves evenly at any frame rate.</summary>
    public bool smooth = true;

    private Vector3? _chosenCentre;
    private Vector3 _force;
    private Vector3 _torque;

    /// <summary>Kilograms.</summary>
    [Authored]
    public float Mass
    {
        get;
        set
        {
            if (value == field || !(value > 0f) || !float.IsFinite(value))
                return;

            field = value;
            Reweigh();
        }
    } = 1f;

    /// <summary>Moved only by code. It still stops other bodies and sets off triggers.</summary>
    [Authored]
    public bool Kinematic
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            if (IsLive)
                SyncSolverBody();
        }
    }

    [Authored]
    public bool UsesGravity
    {
        get;
        set
        {
            if (value != field)
                Wake();
            field = value;
        }
    } = true;

    /// <summary>Metres along its own axes. Null leaves it to the colliders; see <see cref="CentreOfMass"/>.</summary>
    [Authored]
    public Vector3? Balance
    {
        get => _chosenCentre;
        set
        {
            if (value == _chosenCentre || value is { AllFinite: false })
                return;

            _chosenCentre = value;
            Reweigh();
        }
    }

    /// <summary>Metres along its own axes. It follows the colliders until it is set.</summary>
    public Vector3 CentreOfMass
    {
        get
        {
            Weigh();
            return _centre;
        }
        set => Balance = value;
    }

    public Vector3 WorldCentreOfMass => Object.Position + Object.Rotation * CentreOfMass;

    /// <summary>Metres a second.</summary>
    public Vector3 Velocity
    {
        get => Solver?.Data.Velocity ?? Vector3.Zero;
        set
        {
            if (Takes(value - Velocity))
                Solver.Data.Velocity = value;
        }
    }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 Spin
    {
        get => Solver?.Data.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (Takes(value - Spin))
                Solver.Data.AngularVelocity = value;
        }
    }

    /// <summary>It has lain still for a while, and costs nothing until something disturbs it.</summary>
    public bool IsAsleep => Solver is { IsActive: false } && !_isWoken;

    /// <summary>Its counterpart in the solver, while it is live and not kinematic.</summary>
    internal RigidBody? Solver { get; private set; }

    internal bool IsDynamic => Solver is not null;

    protected override void OnEnable() => SyncSolverBody();

    protected override void OnMoved() => _mayHaveMoved = true;

    protected override void OnDisable() => SyncSolverBody();

    void IAncestryWatcher.OnAncestryChanged() => Engine.Get<PhysicsWorld>().ReorderBodies();

    public Vector3 VelocityAt(Vector3 point) =>
        IsDynamic ? Velocity + Vector3.Cross(Spin, point - WorldCentreOfMass) : Vector3.Zero;

    /// <summary>Newtons, for the length of the next step.</summary>
    public void AddForce(Vector3 force)
    {
        if (Takes(force))
            _force += force;
    }

    public void AddForce(Vector3 force, Vector3 point)
    {
        AddForce(force);
        AddTorque(Vector3.Cross(point - WorldCentreOfMass, force));
    }

    /// <summary>Newton metres about the world's axes, for the length of the next step.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (Takes(torque))
            _torque += torque;
    }

    /// <summary>Newton seconds, at once.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    public void AddImpulse(Vector3 impulse, Vector3 point)
    {
        AddImpulse(impulse);
        Spin += SpinFrom(Vector3.Cross(point - WorldCentreOfMass, impulse));
    }

    /// <summary>A force away from a blast that fades to nothing at its radius.</summary>
    /// <param name="lift">Metres by which the blast seems to come from lower down, to throw things upwards.</param>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float lift = 0f)
    {
        if (!IsDynamic)
            return;

        Vector3 nearest = WorldCentreOfMass;
        foreach (Collider collider in _solids)
        {
            Vector3 point = collider.ClosestPoint(centre);
            if (Vector3.DistanceSquared(point, centre) < Vector3.DistanceSquared(nearest, centre))
                nearest = point;
        }

        float strength = radius > 0f ? Maths.Clamp01(1f - Vector3.Distance(nearest, centre) / radius) : 1f;
        Vector3 away = (WorldCentreOfMass - centre + Vector3.Up * lift).Normalized;
        AddForce((away == Vector3.Zero ? Vector3.Up : away) * force * strength, nearest);
    }

    public void Wake()
    {
        Solver?.SetActivationState(true);
        _isWoken = true;
    }

    /// <summary>
    /// Lays it to rest where it stands, as it lay when it was stored, from the next step until something disturbs it. Being
    /// placed and given its wheels in the meantime doesn't count.
    /// </summary>
    public void Sleep() => _isLaidToRest = Solver is not null;

    /// <summary>Whether a push has any effect; if so, it wakes the body.</summary>
    [MemberNotNullWhen(true, nameof(Solver))]
    private bool Takes(Vector3 push)
    {
        if (Solver is null || push == Vector3.Zero || !push.AllFinite)
            return false;

        Wake();
        return true;
    }
}
