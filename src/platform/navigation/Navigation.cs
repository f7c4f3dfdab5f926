namespace Corvanth.Platform;

/// <summary>Questions about where one can walk. The surface follows the scene's fixed colliders by itself.</summary>
public static class Navigation
{
    private const float EdgeRange = 30;

    /// <summary>Seconds ahead that agents look for others to steer round.</summary>
    public static float AvoidanceLookAhead
    {
        get => World.Crowd.LookAhead;
        set => World.Crowd.LookAhead = value;
    }

    private static NavWorld World => Engine.Get<NavWorld>();

    /// <summary>Fills a path between two points, each of which finds the surface within 2.5 m.</summary>
    public static PathStatus FindPath(Vector3 from, Vector3 to, NavPath path, NavAreas areas = NavAreas.All)
    {
        World.Planner.Plan(World.Surface.Nearest(from, PathPlanner.Reach), to, areas, path);
        return path.Status;
    }

    /// <summary>Whether a complete path exists. Cheaper than finding it.</summary>
    public static bool CanReach(Vector3 from, Vector3 to, NavAreas areas = NavAreas.All)
    {
        var (start, goal) = (World.Surface.Nearest(from, PathPlanner.Reach), World.Surface.Nearest(to, PathPlanner.Reach));
        return start.IsValid && goal.IsValid && (areas & NavAreas.Ground) != 0
            && World.Planner.Regions.Connects(start.Face.Patch, goal.Face.Patch, areas);
    }

    /// <summary>The nearest walkable point within a range, reachable or not.</summary>
    public static Vector3? NearestPoint(Vector3 point, float range) =>
        World.Surface.Nearest(point, range) is { IsValid: true } spot ? spot.Position : null;

    /// <summary>The nearest edge of the floor that a point is on or beside, if there is one within 30 m.</summary>
    public static NavEdge? NearestEdge(Vector3 point) =>
        World.Surface.Nearest(point, EdgeRange) is { IsValid: true } spot ? World.Edges.Nearest(spot, EdgeRange) : null;

    /// <summary>
    /// Has the workers build the walkable surface of a rectangle ahead of need, a few tiles a frame beside play, for ground
    /// that agents will soon cross in numbers. Building it as they come would make much that lives, and the collections
    /// that copy it would stop the game in the middle of the fight.
    /// </summary>
    public static void Prepare(Vector3 min, Vector3 max) => World.Schedule.PrepareWithin(min.XZ, max.XZ);

    /// <summary>Takes in every change to the colliders now, rather than a few frames later.</summary>
    public static void CatchUp() => World.CatchUp();
}
