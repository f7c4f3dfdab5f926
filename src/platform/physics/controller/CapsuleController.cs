namespace Corvanth.Platform;

/// <summary>The sides on which a move was stopped.</summary>
[Flags]
public enum Blocked { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>
/// An upright capsule that code walks about. It slides along walls, climbs steps and gentle slopes, keeps to the ground on the
/// way down, and slips off what is too steep. It has no gravity or momentum: the caller brings those.
/// </summary>
public sealed class CapsuleController : CapsuleCollider
{
    /// <summary>Degrees.</summary>
    public float slopeLimit = 45f;

    /// <summary>The highest ledge it walks onto, and the deepest drop that it follows without leaving the ground.</summary>
    public float stepHeight = 0.35f;

    /// <summary>Kilograms. Loose bodies lighter than this are shoved aside; heavier ones are in the way.</summary>
    public float shovesUpTo = 15f;

    private Vector3 _movedTo;
    private bool _hasMovedInStep;

    public CapsuleController() => (Radius, Height, Centre) = (0.35f, 1.8f, new Vector3(0f, 0.9f, 0f));

    /// <summary>The last move ended on something it can stand on.</summary>
    public bool IsGrounded => Ground.Collider is not null;

    /// <summary>What it stands on, where, and the slope there; empty in the air.</summary>
    public RayHit Ground { get; private set; }

    /// <summary>The way that the last move really went, over the time it took.</summary>
    public Vector3 Velocity { get; private set; }

    private protected override Vector3 Direction => Vector3.Up;

    protected override void OnDisable()
    {
        base.OnDisable();
        (Ground, Velocity) = (default, Vector3.Zero);
    }

    /// <summary>Goes as far along a way, in metres, as the world allows. Does nothing while switched off.</summary>
    public Blocked Move(Vector3 way)
    {
        if (!IsLive || !float.IsFinite(way.LengthSquared()))
            return Blocked.None;

        PhysicsWorld world = Engine.Get<PhysicsWorld>();
        Vector3 from = Object.Position;
        if (Vector3.Distance(from, _movedTo) > stepHeight + Radius)
            Ground = default;

        CapsuleMove move = world.Mover.Move(this, way);
        Object.Position = from + move.Freeing + move.Way;
        (Ground, _movedTo) = (move.Ground, Object.Position);
        if (Clock.Delta > 0f)
            Velocity = move.Way / Clock.Delta;

        if (Clock.IsInPhysicsStep && !_hasMovedInStep)
        {
            _hasMovedInStep = true;
            world.Walks.Add((this, from));
        }

        return move.Blocked;
    }

    internal void EndStep(Smoothing smoothing, Vector3 from)
    {
        _hasMovedInStep = false;
        if (IsLive && Object.Position == _movedTo)
            smoothing.Add(Object, from, turnedFrom: null);
    }
}
