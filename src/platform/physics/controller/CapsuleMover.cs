using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>What came of a controller's move.</summary>
/// <param name="Freeing">The shift that first took it out of what it was in.</param>
internal readonly record struct CapsuleMove(Vector3 Freeing, Vector3 Way, Blocked Blocked, RayHit Ground);

/// <summary>Works out one move of a controller: out of whatever it is in, then up, across and down.</summary>
internal sealed class CapsuleMover(ColliderIndex index, CollisionTable table)
{
    /// <summary>Metres kept clear all round the capsule.</summary>
    private const float Skin = 0.02f;

    private const int MaxSlides = 5;
    private const int MaxFreeings = 8;
    private const float Negligible = 1e-5f;

    /// <summary>Degrees allowed beyond the slope limit, so that a slope of exactly the limit is surely climbed.</summary>
    private const float SlopeSlack = 1f;

    private readonly List<Collider> _near = [];
    private readonly List<Convex> _pieces = [];
    private readonly List<Collider> _owners = [];
    private CapsuleController _controller = null!;

    /// <summary>The capsule with its skin. It and the pieces are kept relative to where it began, to keep sums exact.</summary>
    private Convex _capsule;

    private Vector3 _origin;

    /// <summary>The least upward part of the normal of ground that can be stood on.</summary>
    private float _leastLevel;

    private Blocked _blocked;

    public void Forget()
    {
        _controller = null!;
        _near.Clear();
        _owners.Clear();
    }

    public CapsuleMove Move(CapsuleController controller, Vector3 way)
    {
        index.Sync();
        (_controller, _origin, _blocked) = (controller, controller.Piece.Centre, Blocked.None);
        _capsule = controller.Piece.Grown(Skin) with { Centre = Vector3.Zero };
        _leastLevel = MathF.Cos(Math.Min(controller.slopeLimit + SlopeSlack, 89f) * Maths.DegreesToRadians);

        Vector3 freeing = Free(way);
        bool keepsToGround = controller.IsGrounded && way.Y <= 0f;
        Vector3 at = way.Y > 0f ? Rise(Vector3.Zero, way.Y) : Vector3.Zero;
        at = Cross(at, way.Flat, mayStep: controller.IsGrounded);

        RayHit ground = default;
        float following = controller.stepHeight + way.Flat.Length() / _leastLevel;
        if (keepsToGround && Cast(at, Vector3.Down, following, out RayHit below) && CanStand(below, out ground))
            at += Vector3.Down * below.Distance;
        else if (way.Y < 0f)
            at = Fall(at, -way.Y, out ground);

        if (ground.Collider is not null)
            (ground, _blocked) = (ground with { Point = ground.Point + _origin, Distance = 0f }, _blocked | Blocked.Below);
        return new CapsuleMove(freeing, at, _blocked, ground);
    }

    /// <summary>Takes it out of the ground and of whatever has moved into it, and gathers what the move may meet.</summary>
    private Vector3 Free(Vector3 way)
    {
        Vector3 start = _origin;
        Gather(way);
        foreach (Collider collider in _near)
        {
            Vector3 low = _origin + Vector3.Down * _capsule.Half.Y;
            if (collider is TerrainCollider ground && IsInTheWay(ground) && ground.Covers(low) && ground.HeightAt(low) > low.Y)
                _origin.Y += ground.HeightAt(low) - low.Y + _capsule.Radius;
        }

        if (_origin != start)
            Gather(way);

        Vector3 pushed = Vector3.Zero;
        for (int round = 0; round < MaxFreeings && FindDeepest(pushed, out Gap gap); round++)
        {
            // Level ground lifts it straight up, or it would creep downhill.
            pushed += gap.Normal.Y >= _leastLevel ? Vector3.Up * (-gap.Width / gap.Normal.Y) : gap.Normal * -gap.Width;
        }

        if (pushed != Vector3.Zero)
        {
            _origin += pushed;
            Gather(way);
        }

        return _origin - start;
    }

    private bool FindDeepest(Vector3 at, out Gap deepest)
    {
        Convex capsule = _capsule with { Centre = at };
        Bounds bounds = capsule.Bounds;
        deepest = default;
        foreach (ref readonly Convex piece in CollectionsMarshal.AsSpan(_pieces))
        {
            if (piece.Bounds.Intersects(bounds) && Gap.Between(capsule, piece) is var gap && gap.Width < deepest.Width)
                deepest = gap;
        }

        return deepest.Width < -Skin / 2f;
    }

    private void Gather(Vector3 way)
    {
        float across = way.Flat.Length();
        float upright = Math.Abs(way.Y) + _controller.stepHeight + 2f * across / _leastLevel;
        float sideways = across + Math.Abs(way.Y) + Skin;
        var reach = Bounds.Around(_origin, _capsule.Bounds.Size + 2f * new Vector3(sideways, upright, sideways));
        index.Find(reach, table.MetBy(_controller.Object.Layer), Triggers.Ignore, _near);
        _pieces.Clear();
        _owners.Clear();
        foreach (Collider collider in _near)
        {
            if (IsInTheWay(collider))
                collider.CollectPieces(reach, _pieces);
            while (_owners.Count < _pieces.Count)
                _owners.Add(collider);
        }

        foreach (ref Convex piece in CollectionsMarshal.AsSpan(_pieces))
            piece.Centre -= _origin;
    }

    private bool IsInTheWay(Collider collider) =>
        !collider.IsTrigger
        && table.Meet(_controller, collider)
        && !(collider.IsDynamic && collider.Body!.Mass < _controller.shovesUpTo)
        && !collider.Object.IsWithin(_controller.Object);

    private bool Cast(Vector3 from, Vector3 direction, float reach, out RayHit hit)
    {
        Convex capsule = _capsule with { Centre = from };
        Bounds swept = capsule.Bounds.Including((capsule with { Centre = from + direction * reach }).Bounds).Grown(Skin);
        hit = default;
        for (int i = 0; i < _pieces.Count; i++)
        {
            ref readonly Convex piece = ref CollectionsMarshal.AsSpan(_pieces)[i];
            if (!piece.Bounds.Intersects(swept)
                || !Casts.Sweep(capsule, direction, reach, piece, out float distance, out Gap gap))
                continue;

            // Of two things touched at once, the one met more squarely is what stops it.
            bool isTie = hit.Collider is not null && distance == hit.Distance;
            int triangle = piece.Kind == ConvexKind.Triangle ? piece.Index : -1;
            if (!isTie || Vector3.Dot(gap.Normal - hit.Normal, direction) < 0f)
                hit = new RayHit(_owners[i], gap.Point, gap.Normal, distance, triangle);
            reach = distance;
        }

        return hit.Collider is not null;
    }

    /// <summary>The round foot meets an edge at a slant, so there it asks what the top behind the edge is like.</summary>
    private bool CanStand(in RayHit hit, out RayHit ground)
    {
        const float inset = 0.01f;
        const float above = 0.05f;

        ground = hit;
        if (hit.Normal.Y >= _leastLevel)
            return true;

        var probe = new Ray(_origin + hit.Point - hit.Normal.Flat.Normalized * inset + Vector3.Up * above, Vector3.Down);
        RayHit top = default;
        bool isLedge = hit.Normal.Y > 0.02f && hit.Collider.CastRay(probe, 2f * above, out top) && top.Normal.Y >= _leastLevel;
        ground = isLedge ? hit with { Normal = top.Normal } : default;
        return isLedge;
    }

    private Vector3 Rise(Vector3 at, float height)
    {
        Vector3 way = Vector3.Up * height;
        for (int slide = 0; slide < MaxSlides && way.Y > Negligible; slide++)
        {
            if (!Advance(ref at, ref way, out RayHit hit))
                break;
            if (hit.Normal.Y <= -_leastLevel)
            {
                _blocked |= Blocked.Above;
                break;
            }

            way = Vector3.ProjectOnPlane(way, hit.Normal);
        }

        return at;
    }

    private Vector3 Cross(Vector3 start, Vector3 way, bool mayStep)
    {
        Vector3 level = Slide(start, way, out bool metWall);
        if (!metWall)
            return level;

        if (mayStep && TryStep(start, way, out Vector3 stepped, out bool metWallAbove)
            && Vector3.Dot(stepped - level, way) > 0.01f * way.LengthSquared())
        {
            (level, metWall) = (stepped, metWallAbove);
        }

        if (metWall)
            _blocked |= Blocked.Sides;
        return level;
    }

    private bool TryStep(Vector3 start, Vector3 way, out Vector3 end, out bool metWall)
    {
        float lift = _controller.stepHeight;
        if (Cast(start, Vector3.Up, lift, out RayHit ceiling))
            lift = ceiling.Distance;

        end = Slide(start + Vector3.Up * lift, way, out metWall);
        if (!Cast(end, Vector3.Down, lift, out RayHit landing))
        {
            end.Y -= lift;
            return true;
        }

        end.Y -= landing.Distance;
        float foot = start.Y - _capsule.Half.Y - _capsule.Radius;
        float stoodAt = Math.Max(foot, _controller.Ground.Point.Y - _origin.Y);
        return landing.Point.Y - stoodAt <= _controller.stepHeight + Skin / 2f && CanStand(landing, out _);
    }

    /// <summary>Goes across the map: up gentle slopes at full pace, and along anything steeper as if it were upright.</summary>
    private Vector3 Slide(Vector3 at, Vector3 wanted, out bool metWall)
    {
        (Vector3 way, Vector3 lastWall) = (wanted, Vector3.Zero);
        metWall = false;
        for (int slide = 0; slide < MaxSlides && Advance(ref at, ref way, out RayHit hit); slide++)
        {
            way = way.Flat;
            if (hit.Normal.Y >= _leastLevel)
            {
                way.Y = -Vector3.Dot(way, hit.Normal) / hit.Normal.Y;
                continue;
            }

            metWall = true;
            Vector3 wall = hit.Normal.Flat.Normalized;
            way -= wall * Math.Min(Vector3.Dot(way, wall), 0f);
            bool isCornered = Vector3.Dot(way, lastWall) < -Negligible || Vector3.Dot(way, wanted) <= 0f;
            if (isCornered)
                break;

            lastWall = wall;
        }

        return at;
    }

    private Vector3 Fall(Vector3 at, float depth, out RayHit ground)
    {
        (Vector3 way, Vector3 lastSlope) = (Vector3.Down * depth, Vector3.Zero);
        ground = default;
        for (int slide = 0; slide < MaxSlides && Advance(ref at, ref way, out RayHit hit) && !CanStand(hit, out ground); slide++)
        {
            Vector3 along = Vector3.ProjectOnPlane(way, hit.Normal);
            if (Vector3.Dot(along, lastSlope) < -Negligible)
            {
                // Between two steep faces it follows their crease. A level crease is ground, or it could never jump out.
                Vector3 crease = Vector3.Cross(lastSlope, hit.Normal).Normalized;
                if (crease.Flat.Length() >= _leastLevel || crease == Vector3.Zero || slide == MaxSlides - 1)
                {
                    ground = hit;
                    break;
                }

                along = Vector3.Project(way, crease);
            }

            (way, lastSlope) = (along, hit.Normal);
        }

        return at;
    }

    /// <summary>Moves until something is met, leaving the rest of the way. False when there is no more of it.</summary>
    private bool Advance(ref Vector3 at, ref Vector3 way, out RayHit hit)
    {
        float length = way.Length();
        hit = default;
        if (length <= Negligible)
            return false;

        Vector3 direction = way / length;
        bool isHit = Cast(at, direction, length, out hit);
        Vector3 gone = isHit ? direction * hit.Distance : way;
        (at, way) = (at + gone, way - gone);
        return isHit;
    }
}
