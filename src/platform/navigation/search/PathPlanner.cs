using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>Fills a path as cheaply as it can: by a straight line, by mending its last corridor, or else by a search.</summary>
internal sealed class PathPlanner(NavSurface surface)
{
    /// <summary>Metres within which the ends of a path look for the surface.</summary>
    public const float Reach = 2.5f;

    // A goal further than Reach from the surface is still approached, by a partial path, if it is within this.
    private const float ApproachReach = 30;

    // Metres that the ends may move before a mended corridor is too likely to be a detour.
    private const float StartDrift = 6;
    private const float GoalDrift = 1.5f;
    private const float GoalDriftPerMetre = 0.1f;

    // Metres that an unreachable goal may move before the nearest reachable spot is looked for again.
    private const float SubstituteDrift = 0.3f;

    private const int StraighteningPasses = 3;

    // Metres. A corner that bends the path less than this may only be the inset of a gate in open ground.
    private const float SlightBend = 0.05f;

    private readonly CorridorSearch _search = new(surface);
    private readonly Corridor _draft = new();
    private readonly List<PathCorner> _corners = [];

    public NavRegions Regions { get; } = new(surface);

    public void Plan(NavSpot start, Vector3 target, NavAreas areas, NavPath path)
    {
        var goal = start.IsValid && (areas & NavAreas.Ground) != 0 ? GoalNear(target, path) : default;
        if (!goal.IsValid)
        {
            path.Clear();
            return;
        }

        var end = goal;
        var isFound = GoStraight(start, goal, path)
            || Mend(start, goal, areas, path, out end)
            || Search(start, goal, areas, path, out end);
        if (!isFound)
        {
            path.Clear();
            return;
        }

        CornerPuller.Pull(path.Corridor, start, end, _corners);
        var first = DropNeedlessCorners();
        var arrives = end == goal && Vector3.Distance(goal.Position, target) <= Reach;
        path.Set(CollectionsMarshal.AsSpan(_corners)[first..], arrives ? PathStatus.Complete : PathStatus.Partial);
    }

    // The same target finds the same spot until the surface changes.
    private NavSpot GoalNear(Vector3 target, NavPath path)
    {
        if (path.Goal is { } known && known.Target == target && known.Version == surface.Version && known.Spot.IsValid)
            return known.Spot;

        var goal = surface.Nearest(target, ApproachReach);
        path.Goal = new GoalRecord(target, goal, surface.Version);
        return goal;
    }

    private bool GoStraight(NavSpot start, NavSpot goal, NavPath path)
    {
        _draft.Begin(start.Face);
        if (!surface.CanWalk(start, goal, _draft))
            return false;

        path.Corridor.TakeFrom(_draft);
        path.Searched = new SearchRecord(start, goal, goal, NavAreas.Ground, surface.Version);
        return true;
    }

    private bool Mend(NavSpot start, NavSpot goal, NavAreas areas, NavPath path, out NavSpot end)
    {
        end = goal;
        if (path.Searched is not { } last || last.Version != surface.Version || last.Areas != areas)
            return false;

        var wasReachable = last.End == last.Goal;
        var goalDrift = wasReachable ? GoalDrift + GoalDriftPerMetre * path.Length : SubstituteDrift;
        if (Vector3.Distance(goal.Position, last.Goal.Position) > goalDrift
            || Vector3.Distance(start.Position, last.Start.Position) > StartDrift
            || (!wasReachable && goal.Face.Patch != last.Goal.Face.Patch))
            return false;

        var reached = path.Corridor.IndexOf(start.Face);
        if (reached < 0)
            return false;

        _draft.Begin(start.Face);
        _draft.Add(path.Corridor, reached, path.Corridor.Count - 1);
        end = wasReachable ? goal : last.End;
        if (!surface.CanWalk(path.End, end, _draft))
            return false;

        path.Corridor.TakeFrom(_draft);
        return true;
    }

    private bool Search(NavSpot start, NavSpot goal, NavAreas areas, NavPath path, out NavSpot end)
    {
        end = Regions.Connects(start.Face.Patch, goal.Face.Patch, areas) ? goal : Regions.NearestReachable(start, goal, areas);
        if (!_search.Find(start, end, areas, path.Corridor))
            return false;

        for (var pass = 0; pass < StraighteningPasses; pass++)
        {
            CornerPuller.Pull(path.Corridor, start, end, _corners);
            if (!CutCorners(path.Corridor))
                break;
        }

        path.Searched = new SearchRecord(start, goal, end, areas, surface.Version);
        return true;
    }

    /// <summary>
    /// A corridor can bend round the corner of a tile in an open field. This reroutes it past corners that hide nothing.
    /// </summary>
    private bool CutCorners(Corridor corridor)
    {
        var hasCut = false;
        _draft.Begin(corridor[0].Face);
        for (var from = 0; from < _corners.Count - 1;)
        {
            var to = FurthestInSight(from);
            if (to > from + 1)
                hasCut |= surface.CanWalk(_corners[from].Spot, _corners[to].Spot, _draft);
            else
                _draft.Add(corridor, _corners[from].Step, _corners[to].Step);
            from = to;
        }

        corridor.TakeFrom(_draft);
        return hasCut;
    }

    private int FurthestInSight(int from)
    {
        var furthest = from + 1;
        if (_corners[from].Link is not null)
            return furthest;

        for (var to = from + 2; to < _corners.Count && to <= furthest + 2 && _corners[to - 1].Link is null; to++)
        {
            if (surface.CanWalk(_corners[from].Spot, _corners[to].Spot))
                furthest = to;
        }

        return furthest;
    }

    // From the end backwards, each corner is weighed against the nearest one kept after it. Those kept are packed
    // towards the end as it goes, so that a long path costs one pass and not a shift for every corner dropped.
    /// <returns>Where the corners that are kept begin.</returns>
    private int DropNeedlessCorners()
    {
        var kept = _corners.Count - 1;
        for (var i = _corners.Count - 2; i > 0; i--)
        {
            var (before, corner, after) = (_corners[i - 1], _corners[i], _corners[kept]);

            // The first corner is always tried: a mended corridor may keep one that the walker has already passed.
            var isDoubtful = i == 1 || TopView.DistanceToSegment(corner.Spot.XZ, before.Spot.XZ, after.Spot.XZ) < SlightBend;
            if (!isDoubtful || before.Link is not null || corner.Link is not null || !surface.CanWalk(before.Spot, after.Spot))
                _corners[--kept] = corner;
        }

        if (kept < 1)
            return 0;

        _corners[kept - 1] = _corners[0];
        return kept - 1;
    }
}

/// <summary>The spot of the surface nearest to a target, as of a version of the surface.</summary>
internal readonly record struct GoalRecord(Vector3 Target, NavSpot Spot, int Version);

/// <summary>What a corridor was searched for. <c>End</c> differs from <c>Goal</c> when that could not be reached.</summary>
internal readonly record struct SearchRecord(NavSpot Start, NavSpot Goal, NavSpot End, NavAreas Areas, int Version);
