/*
 * Finds the colliders that a resting shape overlaps, and the point of a collider nearest to a
 * given one. Find takes candidates by box from the index and hands them to Test, which stops at
 * the first piece that truly overlaps. Test and the static ClosestPoint refill one shared piece
 * list, so neither may run while the other walks it.
 */
using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>Answers what a shape standing still is in or near.</summary>
internal sealed class Overlaps(ColliderIndex index)
{
    private readonly List<Collider> _near = [];
    private readonly List<Convex> _pieces = [];

    public void Forget() => _near.Clear();

    /// <summary>Looks among a collider's triangles in ever wider boxes, until the nearest found lies within the box.</summary>
    public static Vector3 ClosestPoint(Collider collider, Vector3 point)
    {
        if (!point.AllFinite)
            return point;

        List<Convex> pieces = Engine.Get<PhysicsWorld>().Overlaps._pieces;
        Bounds bounds = collider.Bounds;
        float toBounds = Vector3.Distance(point, bounds.ClosestPoint(point));
        var nearest = new Gap(bounds.ClosestPoint(point), Vector3.Up, float.MaxValue);
        // A piece outside the box may be nearer than one found beyond its reach. With the point 2
        // m from the bounds, the first box reaches 3 m, so a gap of 3.5 m must wait for the next,
        // which reaches 5 m.
        for (float beyond = 1f; ; beyond *= 3f)
        {
            pieces.Clear();
            collider.CollectPieces(new Bounds(point, point).Grown(toBounds + beyond), pieces);
            foreach (ref readonly Convex piece in CollectionsMarshal.AsSpan(pieces))
            {
                if (Gap.Between(Convex.Sphere(point, 0f), piece) is var gap && gap.Width < nearest.Width)
                    nearest = gap;
            }

            // A margin as long as the bounds' diagonal ends the search; if no piece was found, the
            // answer is the point on the bounds.
            if (nearest.Width <= toBounds + beyond || !(beyond < bounds.Size.Length()))
                return nearest.Point;
        }
    }

    public int Find(in Convex shape, LayerMask mask, Triggers triggers, Span<Collider> found)
    {
        index.Sync();
        index.Find(shape.Bounds, mask, triggers, _near);
        // Sorting by id decides which colliders fill a short span, whatever order the trees gave.
        _near.Sort(static (first, second) => first.Id - second.Id);
        int count = 0;
        foreach (Collider collider in _near)
        {
            // Grouped triggers come from the index in either mode, so they are sifted out here.
            if (count < found.Length && (triggers == Triggers.Hit || !collider.IsTrigger) && Test(shape, collider))
                found[count++] = collider;
        }

        return count;
    }

    public bool Test(in Convex shape, Collider collider)
    {
        _pieces.Clear();
        collider.CollectPieces(shape.Bounds, _pieces);
        foreach (ref readonly Convex piece in CollectionsMarshal.AsSpan(_pieces))
        {
            if (Gap.FindOverlap(shape, piece, out _))
                return true;
        }

        return false;
    }
}
