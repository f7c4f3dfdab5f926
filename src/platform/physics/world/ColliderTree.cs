using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Corvanth.Platform;

/// <summary>
/// Nested boxes round colliders and groups, for finding those near a box or along a ray. Each set of layers has a tree of
/// its own, and so has what belongs to a body, so that a search passes over whatever it doesn't look for: a sight line
/// through a crowd meets no one's body, and waking what sleeps among a crowd looks at no one who walks.
/// </summary>
internal sealed class ColliderTree
{
    /// <summary>Metres of room given to a leaf that has moved, so that it needn't be sorted in again for every move.</summary>
    private const float Room = 0.6f;

    /// <summary>One tree for each kind of entry that has come, in the order they first came.</summary>
    private readonly List<Shelf> _shelves = [];

    public void Add(ColliderEntry entry)
    {
        entry.WorldBoundingBox = new JBoundingBox(entry.Bounds.Min, entry.Bounds.Max);
        entry.Filed = KindOf(entry);
        ShelfFor(entry.Filed).Tree.AddProxy(entry, active: false);
    }

    public void Move(ColliderEntry entry)
    {
        if (IsMisfiled(entry))
        {
            Remove(entry);
            Add(entry);
            return;
        }

        if (JBoundingBox.Contains(entry.WorldBoundingBox, new JBoundingBox(entry.Bounds.Min, entry.Bounds.Max)))
            return;

        Bounds roomy = entry.Bounds.Grown(Room);
        entry.WorldBoundingBox = new JBoundingBox(roomy.Min, roomy.Max);
        ShelfFor(entry.Filed).Tree.Update(entry);
    }

    public void Remove(ColliderEntry entry) => ShelfFor(entry.Filed).Tree.RemoveProxy(entry);

    /// <summary>Whether an entry is filed as what it no longer is.</summary>
    public static bool IsMisfiled(ColliderEntry entry) => KindOf(entry) != entry.Filed;

    /// <summary>Adds the colliders whose bounds meet a box.</summary>
    /// <param name="onBodiesOnly">Leaves out what belongs to no body.</param>
    public void Collect(in Bounds box, LayerMask mask, List<Collider> found, bool onBodiesOnly = false)
    {
        foreach (Shelf shelf in _shelves)
        {
            bool isSought = (shelf.Kind.Layers & mask) != LayerMask.None && (shelf.Kind.IsOnBody || !onBodiesOnly);
            if (isSought && shelf.Tree.Root != DynamicTree.NullNode)
                Collect(shelf.Tree.Nodes, shelf.Tree.Root, box, mask, found);
        }
    }

    /// <summary>Offers a cast the colliders along its way, nearer ones first, leaving out those beyond its reach.</summary>
    public void Follow(CastQuery cast)
    {
        foreach (Shelf shelf in _shelves)
        {
            DynamicTree tree = shelf.Tree;
            bool isSought = (shelf.Kind.Layers & cast.Mask) != LayerMask.None && tree.Root != DynamicTree.NullNode;
            if (isSought && cast.Crosses(BoxOf(tree.Nodes[tree.Root]), out _))
                Follow(tree.Nodes, tree.Root, cast);
        }
    }

    /// <summary>A collider's layer and whether it has a body, or the layers of a group's members.</summary>
    private static EntryKind KindOf(ColliderEntry entry)
    {
        return entry.Collider is { } collider
            ? new EntryKind(collider.Object.Layer, collider.Body is not null)
            : new EntryKind(entry.Group!.Layers, IsOnBody: false);
    }

    private Shelf ShelfFor(EntryKind kind)
    {
        foreach (Shelf shelf in _shelves)
        {
            if (shelf.Kind == kind)
                return shelf;
        }

        // Pairs are found by asking, so the tree is told to keep none.
        var added = new Shelf(kind, new DynamicTree(static (_, _) => false));
        _shelves.Add(added);
        return added;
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

        ColliderGroup group = entry.Group!;
        if (!group.Extent.Intersects(box))
            return;

        foreach (Collider member in group.Members)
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

        ColliderGroup group = entry.Group!;
        if (!cast.Crosses(group.Extent, out _))
            return;

        foreach (Collider member in group.Members)
        {
            if (member.Entry.IsLazy)
                cast.Try(member);
        }
    }

    private sealed record Shelf(EntryKind Kind, DynamicTree Tree);
}
