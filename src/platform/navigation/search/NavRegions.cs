/*
 * Connects first asks Separating whether a remembered region already keeps the two patches apart,
 * and only then floods, one patch from each end by turns. A flood that runs dry becomes a
 * ClosedRegion through Remember, which makes later questions cheap. NearestReachable builds on
 * both: each candidate that fails leaves a region behind that rules out others like it. The two
 * floods and the marks on patches are shared, so one question must finish before the next begins.
 */
namespace Corvanth.Platform;

/// <summary>
/// Knows what can be reached from where. The whole world is never labelled: a flood over patches runs from both ends in turn
/// until they meet or one side runs dry, so it costs no more than twice the smaller region. A side that ran dry is a closed
/// region, and is remembered until the surface changes.
/// </summary>
internal sealed class NavRegions
{
    private const int MostRemembered = 64;
    private const int MostSubstitutes = 48;

    private readonly NavSurface _surface;
    private readonly List<ClosedRegion> _closed = [];
    private readonly Flood _outward = new(isOutward: true);
    private readonly Flood _inward = new(isOutward: false);
    private readonly Predicate<NavPatch> _mayBeReached;
    /// <summary>
    /// Read by _mayBeReached, which is made once and takes no arguments of its own; set it before
    /// handing out that filter.
    /// </summary>
    private (NavPatch Start, NavAreas Areas) _asking;
    private int _version;
    /// <summary>
    /// Each flood takes a new number, so marks left on patches by earlier floods need no clearing.
    /// </summary>
    private int _lastMark;

    public NavRegions(NavSurface surface)
    {
        _surface = surface;
        _mayBeReached = patch => Separating(_asking.Start, patch, _asking.Areas) is null;
    }

    /// <summary>Patches with no way out, or with no way in: one-way links make those two different things.</summary>
    private sealed record ClosedRegion(HashSet<NavPatch> Members, List<NavPatch> InOrder, bool HasNoWayOut, NavAreas Areas);

    private sealed class Flood(bool isOutward)
    {
        public bool IsOutward { get; } = isOutward;
        public PriorityQueue<NavPatch, float> Waiting { get; } = new();
        public List<NavPatch> Reached { get; } = [];
        public Vector2 Aim { get; private set; }
        public int Mark { get; private set; }

        public void Begin(NavPatch from, NavPatch towards, int mark)
        {
            (Aim, Mark) = (towards.Tile.Key.Min, mark);
            Waiting.Clear();
            Reached.Clear();
            Reach(from);
        }

        /// <summary>
        /// Marking on arrival rather than on leaving the queue keeps a patch from being queued
        /// twice. The distance to Aim only decides which patch goes first, not whether the floods
        /// meet.
        /// </summary>
        public void Reach(NavPatch patch)
        {
            patch.FloodMark = Mark;
            Reached.Add(patch);
            Waiting.Enqueue(patch, Vector2.DistanceSquared(patch.Tile.Key.Min, Aim));
        }
    }

    public bool Connects(NavPatch start, NavPatch goal, NavAreas areas)
    {
        if (start == goal)
            return true;

        if (Separating(start, goal, areas) is not null)
            return false;

        _outward.Begin(start, goal, ++_lastMark);
        _inward.Begin(goal, start, ++_lastMark);
        for (var (flood, other) = (_inward, _outward); ; (flood, other) = (other, flood))
        {
            // An empty queue means Reached holds everything this flood can get to, so the region
            // is complete and can be remembered.
            if (!flood.Waiting.TryDequeue(out var patch, out _))
            {
                Remember(flood, areas);
                return false;
            }

            if (Spread(flood, patch, other.Mark, areas))
                return true;
        }
    }

    /// <summary>The spot nearest to an unreachable goal among those that can be reached.</summary>
    public NavSpot NearestReachable(NavSpot start, NavSpot goal, NavAreas areas)
    {
        _asking = (start.Face.Patch, areas);
        // The start itself lies at this distance, so nothing further from the goal than the start
        // is worth taking.
        var range = Vector3.Distance(start.Position, goal.Position);
        var candidate = goal;
        for (var attempt = 0; attempt < MostSubstitutes; attempt++)
        {
            // If the start is shut in, only its own region needs looking through. Otherwise the
            // goal side is closed, and the surface is searched around the goal, passing over
            // patches known to be cut off.
            var home = Separating(start.Face.Patch, candidate.Face.Patch, areas);
            candidate = home is { HasNoWayOut: true }
                ? NearestIn(home, goal.Position, range)
                : _surface.Nearest(goal.Position, range, _mayBeReached);
            if (!candidate.IsValid)
                break;

            if (Connects(start.Face.Patch, candidate.Face.Patch, areas))
                return candidate;
        }

        return start;
    }

    private NavSpot NearestIn(ClosedRegion region, Vector3 point, float range)
    {
        var nearest = new NearestSpot(point, range);
        // The filter still matters inside the region: it may have been closed for more areas than
        // are asked about now, and so hold patches that these areas cannot reach.
        foreach (var patch in region.InOrder)
        {
            if (patch.Tile.Key.DistanceTo(point.XZ) <= nearest.Distance)
                nearest.Consider(patch.Faces, _mayBeReached);
        }

        return nearest.Spot;
    }

    private ClosedRegion? Separating(NavPatch start, NavPatch goal, NavAreas areas)
    {
        // Any change to the surface may open or close a way, so all regions are dropped before one
        // is trusted.
        if (_version != _surface.Version)
        {
            _version = _surface.Version;
            _closed.Clear();
        }

        foreach (var region in _closed)
        {
            var (inside, outside) = region.HasNoWayOut ? (start, goal) : (goal, start);
            // A region holds for the areas it was flooded with or fewer: one closed for 0b011
            // answers for 0b001, but not for 0b101, which might use a link the flood had to
            // ignore.
            if ((areas & ~region.Areas) == 0 && region.Members.Contains(inside) && !region.Members.Contains(outside))
                return region;
        }

        return null;
    }

    private void Remember(Flood flood, NavAreas areas)
    {
        if (_closed.Count == MostRemembered)
            _closed.RemoveAt(0);
        // The lists are copied because the flood clears its own when it next begins. The oldest
        // region makes room when the store is full.
        _closed.Add(new ClosedRegion([.. flood.Reached], [.. flood.Reached], flood.IsOutward, areas));
    }

    /// <summary>Floods what lies next to a patch; true on meeting the other flood.</summary>
    private bool Spread(Flood flood, NavPatch patch, int otherMark, NavAreas areas)
    {
        _surface.Open(patch.Tile);
        foreach (var neighbour in patch.Neighbours)
        {
            if (Meets(neighbour))
                return true;
        }

        for (var i = 0; i < patch.Tile.Links?.Count; i++)
        {
            // Links belong to the whole tile, so the near end must be on this very patch. The
            // inward flood follows them backwards, from where they lead to where they start.
            var link = patch.Tile.Links[i];
            var (near, far) = flood.IsOutward ? (link.From, link.To) : (link.To, link.From);
            if (link.IsUsable(areas) && near.Face.Patch == patch && Meets(far.Face.Patch))
                return true;
        }

        return false;

        bool Meets(NavPatch next)
        {
            // A patch holds one mark, so the other flood's is looked for before it could be
            // overwritten.
            if (next.FloodMark == otherMark)
                return true;

            if (next.FloodMark != flood.Mark)
                flood.Reach(next);
            return false;
        }
    }
}
