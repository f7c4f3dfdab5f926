using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>What a cast may hit.</summary>
/// <param name="Ignoring">Nothing at or below this object.</param>
/// <param name="Mover">Only what stops this collider of a loose body; a touch at the start counts only when moving in.</param>
/// <param name="Carrier">Nothing that this body carries or is joined to.</param>
/// <param name="Counts">Whether a hit stops the cast; one that doesn't is looked through.</param>
internal readonly record struct CastFilter(
    LayerMask Mask, Triggers Triggers, SceneObject? Ignoring = null, Collider? Mover = null, Body? Carrier = null,
    Func<RayHit, bool>? Counts = null);

/// <summary>Carries one ray or ball through the world at a time.</summary>
internal sealed class CastQuery(ColliderIndex index, CollisionTable table)
{
    /// <summary>Metres of a ball's way for which triangles are gathered at once.</summary>
    private const float Stretch = 6f;

    private readonly List<Convex> _pieces = [];
    private readonly List<RayHit> _hits = [];
    private Ray _ray;
    private Vector3 _reciprocal;
    private float _radius;
    private CastFilter _filter;
    private bool _keepsAll;

    /// <summary>It shrinks as hits are found, unless all are wanted.</summary>
    public float Reach { get; private set; }

    /// <summary>The layers that it may hit.</summary>
    public LayerMask Mask => _filter.Mask;

    public void Forget()
    {
        _filter = default;
        _hits.Clear();
    }

    public bool First(in Ray ray, float radius, float distance, in CastFilter filter, out RayHit hit)
    {
        Run(ray, radius, distance, filter, keepsAll: false);
        hit = _hits.Count > 0 ? _hits[0] : default;
        return _hits.Count > 0;
    }

    public int All(in Ray ray, float radius, float distance, in CastFilter filter, Span<RayHit> hits)
    {
        Run(ray, radius, distance, filter, keepsAll: true);
        _hits.Sort(static (first, second) => Compare(first, second));
        int count = Math.Min(_hits.Count, hits.Length);
        CollectionsMarshal.AsSpan(_hits)[..count].CopyTo(hits);
        return count;
    }

    public bool Crosses(in Bounds box, out float enter) =>
        Casts.Crosses(box.Grown(_radius), _ray.Origin, _reciprocal, Reach, out enter, out _);

    public void Try(Collider collider)
    {
        if (!Accepts(collider) || !(_radius > 0f ? Sweep(collider, out RayHit hit) : collider.CastRay(_ray, Reach, out hit))
            || _filter.Counts?.Invoke(hit) == false)
            return;

        if (_keepsAll || _hits.Count == 0)
            _hits.Add(hit);
        else if (Compare(hit, _hits[0]) < 0)
            _hits[0] = hit;
        if (!_keepsAll)
            Reach = _hits[0].Distance;
    }

    private static int Compare(in RayHit first, in RayHit second) =>
        first.Distance != second.Distance ? first.Distance.CompareTo(second.Distance) : first.Collider.Id - second.Collider.Id;

    private void Run(in Ray ray, float radius, float distance, in CastFilter filter, bool keepsAll)
    {
        index.Sync();
        _hits.Clear();
        bool goesNowhere = ray.Direction == Vector3.Zero || !ray.Direction.AllFinite;
        if (goesNowhere || !ray.Origin.AllFinite || !(distance >= 0f) || !float.IsFinite(radius))
            return;

        (_ray, _reciprocal, _radius) = (ray, Casts.Reciprocal(ray.Direction), Math.Max(radius, 0f));
        (Reach, _filter, _keepsAll) = (Math.Min(distance, float.MaxValue), filter, keepsAll);
        index.Solids.Follow(this);
        index.Groups.Follow(this);
        if (filter.Triggers == Triggers.Hit)
            index.Triggers.Follow(this);
    }

    private bool Accepts(Collider collider) =>
        _filter.Mask.Contains(collider.Object.Layer)
        && (!collider.IsTrigger || _filter.Triggers == Triggers.Hit)
        && (_filter.Ignoring is null || !collider.Object.IsWithin(_filter.Ignoring))
        && (_filter.Mover is null || table.Stops(_filter.Mover, collider))
        && _filter.Carrier?.IsJoinedTo(collider.Body) != true;

    private bool Sweep(Collider collider, out RayHit hit)
    {
        hit = default;
        if (!Casts.Crosses(collider.Bounds.Grown(_radius), _ray.Origin, _reciprocal, Reach, out float from, out float leave))
            return false;

        bool isConvex = collider.IsConvex;
        for (; hit.Collider is null; from += Stretch)
        {
            float to = isConvex ? leave : Math.Min(from + Stretch, leave);
            _pieces.Clear();
            collider.CollectPieces(new Bounds(_ray.At(from), _ray.At(from)).Including(_ray.At(to)).Grown(_radius), _pieces);
            float reach = to < leave ? to : Reach;
            foreach (ref readonly Convex piece in CollectionsMarshal.AsSpan(_pieces))
            {
                if (Sweep(piece, reach, out float distance, out Gap gap))
                    (hit, reach) = (new RayHit(collider, gap.Point, gap.Normal, distance, isConvex ? -1 : piece.Index), distance);
            }

            if (to >= leave)
                break;
        }

        return hit.Collider is not null;
    }

    private bool Sweep(in Convex piece, float reach, out float distance, out Gap gap)
    {
        Convex ball = Convex.Sphere(_ray.Origin, _radius);
        distance = 0f;
        if (_filter.Mover is null && Gap.FindOverlap(ball, piece, out gap))
            return true;

        // A body behind a triangle is on its way out.
        return Casts.Sweep(ball, _ray.Direction, reach, piece, out distance, out gap)
            && (_filter.Mover is null || piece.Kind != ConvexKind.Triangle || Vector3.Dot(gap.Normal, piece.FaceNormal) > 0f);
    }
}
