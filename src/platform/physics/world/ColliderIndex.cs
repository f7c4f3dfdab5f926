/*
 * Files colliders and groups in three trees, for solids, triggers and groups, and records what
 * changed. Queued entries wait until Sync passes them to Update, which picks a tree and lets Put
 * add, move or remove the leaf. Find reads the trees as they stand, so Sync must come first.
 * Changes to colliders gather until ForgetChanges.
 */
namespace Corvanth.Platform;

/// <summary>Knows where every live collider is. Changes wait in a queue until someone needs an answer.</summary>
internal sealed class ColliderIndex
{
    /// <summary>Metres. Whatever has strayed farther from the origin is out of the world.</summary>
    private const float WorldLimit = 1e6f;

    /// <summary>Metres round changed scenery in which bodies wake: enough to reach a chassis from under its wheels.</summary>
    private const float SceneryWakes = 0.6f;

    private static readonly Bounds World = Bounds.Around(Vector3.Zero, new Vector3(2f * WorldLimit));

    private readonly Queue<ColliderEntry> _queue = [];
    private int _lastId;

    /// <summary>
    /// Raised with the old bounds and then the new, so scenery that moves raises it twice.
    /// </summary>
    public event Action<Collider, Bounds>? SceneryChanged;

    public ColliderTree Solids { get; } = new();
    public ColliderTree Triggers { get; } = new();
    public ColliderTree Groups { get; } = new();

    public List<ColliderGroup> LiveGroups { get; } = [];

    /// <summary>The colliders that have come, moved or gone since <see cref="ForgetChanges"/>.</summary>
    public List<Collider> Changed { get; } = [];

    public int NextId() => ++_lastId;

    public void Queue(ColliderEntry entry)
    {
        // However often an entry changes before the next Sync, it waits in the queue once.
        if (entry.IsQueued)
            return;

        entry.IsQueued = true;
        _queue.Enqueue(entry);
    }

    public void Sync()
    {
        while (_queue.TryDequeue(out ColliderEntry? entry))
        {
            // Cleared before the update, so that a change made during it can queue the entry
            // again, for this same loop to take.
            entry.IsQueued = false;
            if (entry.Collider is { } collider)
                Update(entry, collider);
            else
                Update(entry, entry.Group!);
        }
    }

    /// <summary>Fills a list with the colliders whose bounds meet a box. Grouped triggers come whatever the mode.</summary>
    public void Find(in Bounds box, LayerMask mask, Triggers triggers, List<Collider> found)
    {
        found.Clear();
        Solids.Collect(box, mask, found);
        Groups.Collect(box, mask, found);
        if (triggers == Platform.Triggers.Hit)
            Triggers.Collect(box, mask, found);
    }

    public void ForgetChanges()
    {
        // The flag keeps a collider from being listed twice, so flags and list must be cleared
        // together.
        foreach (Collider collider in Changed)
            collider.Entry.IsChanged = false;
        Changed.Clear();
    }

    /// <summary>
    /// Files an entry in the given tree, or in none if that is null or a corner lies outside the
    /// world.
    /// </summary>
    private static void Put(ColliderEntry entry, ColliderTree? tree, Bounds bounds)
    {
        if (!World.Contains(bounds.Min) || !World.Contains(bounds.Max))
            tree = null;

        // Set before the tree is called, because Add and Move read the box from the entry.
        entry.Bounds = tree is null ? Bounds.Empty : bounds;
        if (tree == entry.Tree)
        {
            tree?.Move(entry);
            return;
        }

        entry.Tree?.Remove(entry);
        entry.Tree = tree;
        tree?.Add(entry);
    }

    private void Update(ColliderEntry entry, ColliderGroup group)
    {
        // Comparing before and after lists a group once, and drops it when it dies or strays out
        // of the world.
        bool wasIn = entry.Tree is not null;
        Put(entry, group.IsLive ? Groups : null, group.Bounds);
        if (!wasIn && entry.Tree is not null)
            LiveGroups.Add(group);
        else if (wasIn && entry.Tree is null)
            LiveGroups.Remove(group);
    }

    private void Update(ColliderEntry entry, Collider collider)
    {
        ColliderTree? tree = !collider.IsLive || entry.IsLazy ? null : collider.IsTrigger ? Triggers : Solids;
        // A new layer or body can leave the version alone, so the filing is checked as well.
        bool isAsBefore = tree is null || (collider.Version == entry.Version && !ColliderTree.IsMisfiled(entry));
        if (tree == entry.Tree && isAsBefore)
            return;

        (Bounds before, bool wasScenery) = (entry.Bounds, entry.IsScenery);
        Put(entry, tree, tree is null ? Bounds.Empty : collider.Bounds);
        entry.Version = tree is null ? 0 : collider.Version;
        // Asks for the tree the entry ended up in, since Put may have refused the chosen one.
        entry.IsScenery = entry.Tree == Solids && collider.IsFixed;
        if (!entry.IsChanged)
            Changed.Add(collider);
        entry.IsChanged = true;

        if (entry.Tree == Solids && !collider.IsDynamic)
            entry.Disturbed = entry.Disturbed.Including(entry.Bounds);
        if (wasScenery)
        {
            // Covers the place it left, with a margin: a floor whose top was at 2 m disturbs up to
            // 2.6 m.
            entry.Disturbed = entry.Disturbed.Including(before.Grown(SceneryWakes));
            SceneryChanged?.Invoke(collider, before);
        }

        if (entry.IsScenery)
            SceneryChanged?.Invoke(collider, entry.Bounds);
    }
}
