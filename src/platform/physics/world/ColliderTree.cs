using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Corvanth.Platform;

/// <summary>Nested boxes round colliders and groups, for finding those near a box or along a ray.</summary>
internal sealed class ColliderTree
{
    /// <summary>Metres of room given to a leaf that has moved, so that it needn't be sorted in again for every move.</summary>
    private const float Room = 0.3f;

    // Pairs are found by asking, so the tree is told to keep none.
    private readonly DynamicTree _tree = new(static (_, _) => false);

    public bool IsEmpty => _tree.Root == DynamicTree.NullNode;

    public void Add(ColliderEntry entry)
    {
        entry.WorldBoundingBox = new JBoundingBox(entry.Bounds.Min, entry.Bounds.Max);
        _tree.AddProxy(entry, active: false);
    }

    public void Move(ColliderEntry entry)
    {
        if (JBoundingBox.Contains(entry.WorldBoundingBox, new JBoundingBox(entry.Bounds.Min, entry.Bounds.Max)))
            return;

        Bounds roomy = entry.Bounds.Grown(Room);
        entry.WorldBoundingBox = new JBoundingBox(roomy.Min, roomy.Max);
        _tree.Update(entry);
    }

    public void Remove(ColliderEntry entry) => _tree.RemoveProxy(entry);

    /// <summary>Adds the colliders whose bounds meet a box.</summary>
    public void Collect(in Bounds box, LayerMask mask, List<Collider> found)
    {
        if (!IsEmpty)
            Collect(_tree.Nodes, _tree.Root, box, mask, found);
    }

    /// <summary>Offers a cast the colliders along its way, nearer ones first, leaving out those beyond its reach.</summary>
    public void Follow(CastQuery cast)
    {
        if (!IsEmpty && cast.Crosses(BoxOf(_tree.Nodes[_tree.Root]), out _))
            Follow(_tree.Nodes, _tree.Root, cast);
    }

    private static Bounds BoxOf(in DynamicTree.Node node) => new(node.ExpandedBox.Min, node.ExpandedBox.Max);

    private static void Collect(ReadOnlySpan<DynamicTree.Node> nodes, int at, in Bounds box, LayerMask mask, List<Collider> found)
    {
        for (; BoxOf(nodes[at]).Intersects(box); at = nodes[at].Right)
        {
            if (nodes[at].IsLeaf)
            {
                Collect((ColliderEntry)nodes[at].Proxy!, box, mask, found);
                return;
            }

            Collect(nodes, nodes[at].Left, box, mask, found);
        }
    }

    private static void Collect(ColliderEntry entry, in Bounds box, LayerMask mask, List<Collider> found)
    {
        if (!entry.Bounds.Intersects(box))
            return;

        if (entry.Collider is { } collider)
        {
            if (mask.Contains(collider.Object.Layer))
                found.Add(collider);
            return;
        }

        foreach (Collider member in entry.Group!.Members)
        {
            if (member.Entry.IsLazy && mask.Contains(member.Object.Layer) && member.Bounds.Intersects(box))
                found.Add(member);
        }
    }

    private static void Follow(ReadOnlySpan<DynamicTree.Node> nodes, int at, CastQuery cast)
    {
        ref readonly DynamicTree.Node node = ref nodes[at];
        if (node.IsLeaf)
        {
            Offer((ColliderEntry)node.Proxy!, cast);
            return;
        }

        bool crossesLeft = cast.Crosses(BoxOf(nodes[node.Left]), out float toLeft);
        bool crossesRight = cast.Crosses(BoxOf(nodes[node.Right]), out float toRight);
        if (crossesLeft && crossesRight)
        {
            Follow(nodes, toLeft <= toRight ? node.Left : node.Right, cast);
            if (Math.Max(toLeft, toRight) <= cast.Reach)
                Follow(nodes, toLeft <= toRight ? node.Right : node.Left, cast);
        }
        else if (crossesLeft || crossesRight)
        {
            Follow(nodes, crossesLeft ? node.Left : node.Right, cast);
        }
    }

    private static void Offer(ColliderEntry entry, CastQuery cast)
    {
        if (entry.Collider is { } collider)
        {
            cast.Try(collider);
            return;
        }

        foreach (Collider member in entry.Group!.Members)
        {
            if (member.Entry.IsLazy)
                cast.Try(member);
        }
    }
}
