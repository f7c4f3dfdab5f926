/*
 * Pairs triggers with the colliders that overlap them and tells both sides of entering, staying
 * and leaving. Look retests the pairs it has, then seeks new ones around changed colliders and
 * live groups; Announce drops what Look left unkept and sends the news. Look must run after the
 * index is synced and before its changes are forgotten.
 */
namespace Corvanth.Platform;

/// <summary>Follows what is in which trigger. It looks only at what has changed, and at pairs that someone hears.</summary>
internal sealed class TriggerWatch(ColliderIndex index, CollisionTable table, Overlaps overlaps)
{
    private readonly PairList _pairs = new();
    private readonly List<Collider> _near = [];

    public void Look()
    {
        foreach (ref ColliderPair pair in _pairs.All)
        {
            (Collider first, Collider second) = (pair.First, pair.Second);
            pair.IsKept = first.IsLive && second.IsLive && CanPair(first, second);
            // A pair noted at versions 4 and 7 that still has both stays kept untested; at 5 and 7
            // it is tested again.
            if (!pair.IsKept || (first.Version == pair.FirstVersion && second.Version == pair.SecondVersion))
                continue;

            (pair.IsKept, pair.FirstVersion, pair.SecondVersion) = (Overlap(first, second), first.Version, second.Version);
        }

        foreach (Collider collider in index.Changed)
        {
            if (collider.Entry.Tree is not null)
                LookAround(collider);
        }

        foreach (ColliderGroup group in index.LiveGroups)
            LookAround(group);
    }

    /// <summary>
    /// The pairs stay, so the next Look can let go of those no longer live and their exits are
    /// still announced.
    /// </summary>
    public void Forget() => _near.Clear();

    public void Announce() => _pairs.Announce(TouchHook.TriggerEnter, TouchHook.TriggerStay, TouchHook.TriggerExit);

    private void LookAround(Collider collider)
    {
        LayerMask mask = table.MetBy(collider.Object.Layer);
        _near.Clear();
        if (collider.IsTrigger)
            index.Find(collider.Bounds, mask, Triggers.Hit, _near);
        else
            index.Triggers.Collect(collider.Bounds, mask, _near);

        foreach (Collider other in _near)
            TryPair(collider, other);
    }

    // Grouped colliders don't say when they move, so the triggers that reach their group look at them in every step.
    private void LookAround(ColliderGroup group)
    {
        _near.Clear();
        // Members may differ in layer, so none is filtered here; CanPair checks each one's layer
        // through the table.
        index.Triggers.Collect(group.Entry.Bounds, LayerMask.All, _near);
        foreach (Collider trigger in _near)
        {
            foreach (Collider member in group.Members)
                TryPair(member, trigger);
        }
    }

    private void TryPair(Collider first, Collider second)
    {
        // Hearing matters only when a pair begins; one already followed isn't asked again.
        bool isWanted = CanPair(first, second) && (Component.HearsTriggers(first) || Component.HearsTriggers(second));
        if (isWanted && !_pairs.Has(first, second) && Overlap(first, second))
            _pairs.Keep(first, second);
    }

    private bool CanPair(Collider first, Collider second) =>
        (first.IsTrigger || second.IsTrigger) && !(first.IsFixed && second.IsFixed) && table.Meet(first, second);

    /// <summary>
    /// One of the two must be convex to be tested as a piece; otherwise they never count as
    /// overlapping, whatever their bounds.
    /// </summary>
    private bool Overlap(Collider first, Collider second) =>
        first.Bounds.Intersects(second.Bounds)
        && (first.IsConvex ? overlaps.Test(first.Piece, second) : second.IsConvex && overlaps.Test(second.Piece, first));
}
