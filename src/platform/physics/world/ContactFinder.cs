using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Corvanth.Platform;

/// <summary>Finds where loose bodies touch things, hands those places to the solver, and remembers who touches whom.</summary>
internal sealed class ContactFinder(World solver, ColliderIndex index, CollisionTable table)
{
    /// <summary>Metres added to a moving shape, to make up for the depth to which the solver lets things sink.</summary>
    private const float Skin = 0.008f;

    /// <summary>Metres. Something no deeper than this behind a face is lifted onto it, never caught on its edge.</summary>
    private const float ShallowDepth = 0.04f;

    /// <summary>Metres a second below which nothing rebounds, so that bouncing comes to an end.</summary>
    private const float LeastBounceSpeed = 1f;

    private readonly PairList _pairs = new();
    private readonly List<Collider> _near = [];
    private readonly List<Convex> _pieces = [];
    private readonly List<Arbiter> _arbiters = [];

    public static float FrictionOf(Collider first, Collider second) => Math.Min(first.friction, second.friction);

    public static float BounceOf(Collider first, Collider second, float speed) =>
        speed > LeastBounceSpeed ? Math.Max(first.bounce, second.bounce) : 0f;

    public void Forget() => _near.Clear();

    /// <summary>Drops the contacts with what has gone, changed body or been moved by code, and wakes what leaned on it.</summary>
    public void ForgetStale()
    {
        foreach (ref ColliderPair pair in _pairs.All)
        {
            bool isCurrent = IsCurrent(pair.First, pair.FirstSolver, pair.FirstVersion)
                && IsCurrent(pair.Second, pair.SecondSolver, pair.SecondVersion);
            if (isCurrent && table.Meet(pair.First, pair.Second))
                continue;

            foreach (Arbiter arbiter in ArbitersOf(pair))
                solver.Remove(arbiter);
            pair.First.Body?.Wake();
            pair.Second.Body?.Wake();
        }
    }

    public void Find(List<Body> bodies, float seconds)
    {
        // A sleeping body goes on touching what it touched.
        foreach (ref ColliderPair pair in _pairs.All)
            pair.IsKept = (pair.First.IsDynamic || pair.Second.IsDynamic) && !IsStepping(pair.First) && !IsStepping(pair.Second);

        foreach (Body body in bodies)
        {
            if (!body.IsStepping)
                continue;

            foreach (Collider collider in body.Solids)
            {
                if (collider.Entry.Tree is null)
                    continue;

                FindAround(collider);
                if (body.Joints.Count > 0 && body.Wheels.Count == 0)
                    FindAhead(collider, body.Velocity * seconds);
            }
        }
    }

    /// <summary>Notes a blow that a body's swept way has dealt, outside the solver.</summary>
    public void Note(Collider moving, in RayHit hit, Vector3 relativeVelocity, Vector3 impulse)
    {
        ref ColliderPair pair = ref _pairs.Keep(moving, hit.Collider);
        float side = pair.First == moving ? 1f : -1f;
        pair.Contact.Impulse += impulse * side;
        if (!pair.Contact.Points.IsEmpty)
            return;

        (pair.Contact.Normal, pair.Contact.RelativeVelocity) = (hit.Normal * side, relativeVelocity * side);
        pair.Contact.AddPoint(hit.Point);
    }

    public void ReadImpulses()
    {
        foreach (ref ColliderPair pair in _pairs.All)
        {
            if (!pair.IsNew)
                continue;

            foreach (Arbiter arbiter in ArbitersOf(pair))
                pair.Contact.Impulse -= ImpulseOf(arbiter.Handle.Data);
        }
    }

    public void Announce() => _pairs.Announce(TouchHook.Contact, null, TouchHook.ContactEnd);

    private static bool IsStepping(Collider collider) => collider.Body is { IsStepping: true };

    private static bool IsCurrent(Collider collider, RigidBody? body, int version) =>
        collider is { IsLive: true, IsTrigger: false }
        && collider.Body?.Solver == body
        && (body is not null || collider.Version == version);

    private static Vector3 VelocityOf(Collider collider, Vector3 point) => collider.Body?.VelocityAt(point) ?? Vector3.Zero;

    /// <summary>What the second body was given. The mask's upper bits tell which points the solver used.</summary>
    private static Vector3 ImpulseOf(in ContactData data)
    {
        uint used = data.UsageMask >> 4;
        return Of(data.Contact0, 1) + Of(data.Contact1, 2) + Of(data.Contact2, 4) + Of(data.Contact3, 8);

        Vector3 Of(ContactData.Contact point, uint bit) =>
            (used & bit) == 0 ? Vector3.Zero : (Vector3)point.Normal * point.Impulse;
    }

    /// <summary>Triangles are solid from the front only, and their shared edges must not trip what slides over them.</summary>
    private static bool TouchTriangle(in Convex shape, in Convex triangle, out Gap gap)
    {
        Vector3 normal = triangle.FaceNormal;
        float height = Vector3.Dot(shape.Centre - triangle.Centre, normal);
        float depth = -(height + Vector3.Dot(shape.Farthest(-normal), normal));
        gap = default;
        if (depth < 0f || height < -Skin || !Gap.FindOverlap(shape, triangle, out gap))
            return false;

        if (depth < ShallowDepth || Vector3.Dot(gap.Normal, normal) < -0.1f)
        {
            Vector3 onFace = gap.Point - normal * Vector3.Dot(gap.Point - triangle.Centre, normal);
            gap = new Gap(onFace, normal, Math.Max(-depth, gap.Width));
        }

        return true;
    }

    private List<Arbiter> ArbitersOf(in ColliderPair pair)
    {
        _arbiters.Clear();
        if ((pair.FirstSolver ?? pair.SecondSolver) is not { IsValid: true } body)
            return _arbiters;

        foreach (Arbiter arbiter in body.Contacts)
        {
            ArbiterKey key = arbiter.Handle.Data.Key;
            if (key.Key1 >> 32 == (ulong)pair.First.Id && key.Key2 >> 32 == (ulong)pair.Second.Id)
                _arbiters.Add(arbiter);
        }

        return _arbiters;
    }

    private void FindAround(Collider moving)
    {
        Convex shape = moving.Piece.Grown(Skin);
        Bounds bounds = moving.Bounds.Grown(2f * Skin);
        index.Find(bounds, table.MetBy(moving.Object.Layer), Triggers.Ignore, _near);
        foreach (Collider other in _near)
        {
            bool isOthersTurn = other.Id < moving.Id && IsStepping(other);
            if (isOthersTurn || !table.Stops(moving, other))
                continue;

            if (!other.IsConvex)
                FindOnTriangles(moving, shape, bounds, other);
            else if (Gap.FindOverlap(shape, other.Piece, out Gap gap))
                Register(moving, shape, other, other.Piece, gap);
        }
    }

    /// <summary>
    /// Tells the solver of the scenery that a limb is about to strike. It can then stop the whole chain together, where
    /// stopping one limb after the step would pull the joints apart.
    /// </summary>
    private void FindAhead(Collider moving, Vector3 way)
    {
        if (way.LengthSquared() < ShallowDepth * ShallowDepth)
            return;

        Convex shape = moving.Piece.IsRound ? moving.Piece : Convex.Sphere(moving.Piece.Centre, moving.Body!.Core.Radius);
        Bounds bounds = shape.Bounds.Grown(way.Length());
        index.Find(bounds, table.MetBy(moving.Object.Layer), Triggers.Ignore, _near);
        foreach (Collider other in _near)
        {
            if (other.IsDynamic || !table.Stops(moving, other))
                continue;

            _pieces.Clear();
            other.CollectPieces(bounds, _pieces);
            foreach (ref readonly Convex piece in CollectionsMarshal.AsSpan(_pieces))
            {
                Gap gap = Gap.Between(shape, piece);
                bool isFace = piece.Kind != ConvexKind.Triangle || Vector3.Dot(gap.Normal, piece.FaceNormal) > 0.95f;
                if (isFace && gap.Width > Skin && gap.Width < way.Length())
                    Register(moving, shape, other, piece, gap);
            }
        }
    }

    private void FindOnTriangles(Collider moving, in Convex shape, in Bounds bounds, Collider other)
    {
        if (other is TerrainCollider ground && ground.Covers(shape.Centre) && ground.HeightAt(shape.Centre) > shape.Centre.Y)
        {
            float buried = ground.HeightAt(shape.Centre) - shape.Centre.Y;
            Vector3 surface = shape.Centre + Vector3.Up * buried;
            Register(moving, shape, other, Convex.Sphere(surface, 0f), new Gap(surface, Vector3.Up, -buried - 2f * Skin));
            return;
        }

        _pieces.Clear();
        other.CollectPieces(bounds, _pieces);
        foreach (ref readonly Convex triangle in CollectionsMarshal.AsSpan(_pieces))
        {
            if (TouchTriangle(shape, triangle, out Gap gap))
                Register(moving, shape, other, triangle, gap);
        }
    }

    // The solver knows a pair by its older collider first.
    private void Register(Collider moving, in Convex shape, Collider other, in Convex piece, in Gap gap)
    {
        if (moving.Id < other.Id)
            RegisterInOrder(moving, shape, other, piece, gap);
        else
            RegisterInOrder(other, piece, moving, shape, gap.Reversed);
    }

    private void RegisterInOrder(Collider first, in Convex firstPiece, Collider second, in Convex secondPiece, in Gap gap)
    {
        ref ColliderPair pair = ref _pairs.Keep(first, second);
        if (pair.IsNew && pair.Contact.Points.IsEmpty)
        {
            pair.Contact.Normal = gap.Normal;
            pair.Contact.RelativeVelocity = VelocityOf(second, gap.Point) - VelocityOf(first, gap.Point);
        }

        first.Body?.NoteTouch(pair.IsNew);
        second.Body?.NoteTouch(pair.IsNew);
        Arbiter arbiter = ArbiterFor(pair, firstPiece.Index, secondPiece.Index);
        float closing = pair.IsNew ? Vector3.Dot(pair.Contact.RelativeVelocity, gap.Normal) : 0f;
        arbiter.Handle.Data.Friction = FrictionOf(first, second);
        arbiter.Handle.Data.Restitution = BounceOf(first, second, closing);

        (Vector3 onFirst, Vector3 onSecond) = (gap.Point + gap.Normal * gap.Width, gap.Point);
        if (firstPiece.IsRound || secondPiece.IsRound)
        {
            AddPoint(ref pair, arbiter, onFirst, onSecond, gap.Normal);
            return;
        }

        // Flat faces need several points at once, to lie still on each other.
        Vector3 origin = firstPiece.Centre;
        CollisionManifold manifold = default;
        manifold.BuildManifold(
            firstPiece, secondPiece, JQuaternion.Identity, JQuaternion.Identity, JVector.Zero, secondPiece.Centre - origin,
            onFirst - origin, onSecond - origin, -gap.Normal);
        for (int i = 0; i < manifold.Count; i++)
        {
            (onFirst, onSecond) = (manifold.ManifoldA[i], manifold.ManifoldB[i]);
            AddPoint(ref pair, arbiter, origin + onFirst, origin + onSecond, gap.Normal);
        }
    }

    /// <summary>The solver's record of two pieces. One left from when a collider had another body is replaced.</summary>
    private Arbiter ArbiterFor(in ColliderPair pair, int firstPiece, int secondPiece)
    {
        ulong firstKey = (ulong)pair.First.Id << 32 | (uint)firstPiece;
        ulong secondKey = (ulong)pair.Second.Id << 32 | (uint)secondPiece;
        (RigidBody first, RigidBody second) = (pair.FirstSolver ?? solver.NullBody, pair.SecondSolver ?? solver.NullBody);
        solver.GetOrCreateArbiter(firstKey, secondKey, first, second, out Arbiter arbiter);
        if (arbiter.Body1 == first && arbiter.Body2 == second)
            return arbiter;

        solver.Remove(arbiter);
        return ArbiterFor(pair, firstPiece, secondPiece);
    }

    private void AddPoint(ref ColliderPair pair, Arbiter arbiter, Vector3 onFirst, Vector3 onSecond, Vector3 normal)
    {
        solver.RegisterContact(arbiter, onFirst, onSecond, -normal);
        if (pair.IsNew)
            pair.Contact.AddPoint(pair.First.IsDynamic ? onSecond : onFirst);
    }
}
