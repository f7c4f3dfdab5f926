using Jitter2;
using Jitter2.Dynamics;

namespace Corvanth.Platform;

/// <summary>
/// The run's physics. Colliders live in an index of our own, so that scenery and hit boxes cost the solver nothing; the solver
/// has only the loose bodies, without shapes, and is handed their contacts in every step.
/// </summary>
internal sealed class PhysicsWorld : EngineSystem, IDisposable
{
    private static readonly (int Solving, int Relaxing) PlainIterations = (8, 3);
    private static readonly (int Solving, int Relaxing) ChainIterations = (20, 4);

    private readonly List<Body> _bodies = [];
    private readonly List<Collider> _near = [];
    private readonly List<Joint> _strained = [];
    private readonly Smoothing _smoothing = new();
    private readonly ContactFinder _contacts;
    private readonly TriggerWatch _triggers;
    private readonly SweptMotion _sweptMotion;
    private bool _bodiesAreInOrder = true;

    public PhysicsWorld()
    {
        Casts = new CastQuery(Colliders, Table);
        Overlaps = new Overlaps(Colliders);
        Mover = new CapsuleMover(Colliders, Table);
        _contacts = new ContactFinder(Solver, Colliders, Table);
        _triggers = new TriggerWatch(Colliders, Table, Overlaps);
        _sweptMotion = new SweptMotion(Casts, Table, _contacts);
    }

    /// <summary>Late, so that animation has read true poses before they are smoothed.</summary>
    public override int Order => 100;

    public World Solver { get; } = new() { Gravity = Vector3.Zero };
    public ColliderIndex Colliders { get; } = new();
    public CollisionTable Table { get; } = new();
    public CastQuery Casts { get; }
    public Overlaps Overlaps { get; }
    public CapsuleMover Mover { get; }

    /// <summary>The controllers that have moved in the present step, and from where.</summary>
    public List<(CapsuleController Controller, Vector3 From)> Walks { get; } = [];

    public RigidBody Admit(Body body)
    {
        _bodies.Add(body);
        ReorderBodies();
        return Solver.CreateRigidBody();
    }

    public void Dismiss(Body body)
    {
        _bodies.Remove(body);
        Solver.Remove(body.Solver!);
    }

    public void ReorderBodies() => _bodiesAreInOrder = false;

    public void Dispose() => Solver.Dispose();

    /// <summary>
    /// The parts keep what they met in their last step or question; the world is the run's, so that would keep the closed
    /// scene alive.
    /// </summary>
    protected internal override void SceneClosed()
    {
        _near.Clear();
        _contacts.Forget();
        _triggers.Forget();
        Casts.Forget();
        Overlaps.Forget();
        Mover.Forget();
    }

    protected internal override void PhysicsStep()
    {
        Simulate(Clock.PhysicsStep);

        // The game is told last, when nothing it does can upset the step.
        _contacts.Announce();
        _triggers.Announce();
        foreach (Joint joint in _strained)
            joint.Break();
        _strained.Clear();
    }

    protected internal override void Animate()
    {
        Colliders.Sync();
        _smoothing.Show(Clock.StepFraction);
    }

    protected internal override void EndFrame() => _smoothing.Restore();

    private static int DepthOf(SceneObject thing) => thing.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    private void Simulate(float seconds)
    {
        PutParentsFirst();
        foreach (Body body in _bodies)
            body.CatchUp();
        Colliders.Sync();
        _contacts.ForgetStale();
        WakeDisturbed();

        foreach (Body body in _bodies)
            body.BeginStep(seconds);
        foreach (Body body in _bodies)
            ApplyAttachments(body, seconds);
        _contacts.Find(_bodies, seconds);

        bool hasChains = _bodies.Exists(static body => body.IsStepping && body.Joints.Count > 0);
        Solver.SolverIterations = hasChains ? ChainIterations : PlainIterations;
        Solver.Step(seconds, multiThread: false);

        _contacts.ReadImpulses();
        foreach (Body body in _bodies)
        {
            _sweptMotion.Check(body);
            NoteStrain(body, seconds);
        }

        MoveObjects();
        Colliders.Sync();
        _triggers.Look();
        Colliders.ForgetChanges();
    }

    private void ApplyAttachments(Body body, float seconds)
    {
        foreach (Joint joint in body.Joints)
            joint.Fit(Solver);
        if (body.IsStepping && body.Wheels.Count > 0)
            Wheel.Carry(body, Casts, seconds);
    }

    private void NoteStrain(Body body, float seconds)
    {
        foreach (Joint joint in body.Joints)
        {
            if (joint.IsOverloaded(seconds))
                _strained.Add(joint);
        }
    }

    private void MoveObjects()
    {
        _smoothing.Clear();
        foreach (Body body in _bodies)
            body.EndStep(_smoothing);
        foreach ((CapsuleController controller, Vector3 from) in Walks)
            controller.EndStep(_smoothing, from);
        Walks.Clear();
    }

    private void WakeDisturbed()
    {
        bool anySleep = _bodies.Exists(static body => body.IsAsleep);
        foreach (Collider collider in Colliders.Changed)
        {
            Bounds disturbed = collider.Entry.Disturbed;
            collider.Entry.Disturbed = Bounds.Empty;
            if (!anySleep || disturbed.IsEmpty)
                continue;

            _near.Clear();
            Colliders.Solids.Collect(disturbed, Table.MetBy(collider.Object.Layer), _near, onBodiesOnly: true);
            foreach (Collider other in _near)
            {
                if (other.Body is { IsAsleep: true } sleeper && !collider.Object.IsWithin(sleeper.Object))
                    sleeper.Wake();
            }
        }
    }

    // Moving an object moves its children, so a loose body below another must be placed after it. The list is nearly in order.
    private void PutParentsFirst()
    {
        if (_bodiesAreInOrder)
            return;

        _bodiesAreInOrder = true;
        for (int next = 1; next < _bodies.Count; next++)
        {
            for (int at = next; at > 0 && DepthOf(_bodies[at].Object) < DepthOf(_bodies[at - 1].Object); at--)
                (_bodies[at], _bodies[at - 1]) = (_bodies[at - 1], _bodies[at]);
        }
    }
}
