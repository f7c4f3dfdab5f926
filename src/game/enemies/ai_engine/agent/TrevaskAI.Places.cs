namespace Corvanth;

// Questions about the walkable surface. Throughout, the zero point means that there is no such point.
public sealed partial class TrevaskAI
{
    /// <summary>Metres from the walkable surface within which a point counts as on it.</summary>
    public const float SurfaceTolerance = 0.3f;

    /// <summary>Further than any ray needs to go.</summary>
    public const float Unlimited = 1000f;

    private const int RandomPointAttempts = 5;

    /// <summary>What it finds the ground on. Leave actors out.</summary>
    public LayerMask groundLayers = LayerMask.All;

    private readonly NavPath path = new();
    private readonly NavPath _measuredPath = new();

    public Vector3 StartPosition { get; set; }

    /// <summary>-1 before the first.</summary>
    public int waypointIndex { get; private set; } = -1;

    /// <summary>The answer of the last <see cref="IsPathReachable"/>, which every <see cref="MoveTo"/> asks.</summary>
    public bool isPathReachable { get; private set; }

    private NavAreas UsableAreas => useOffMeshLinks ? NavAreas.All : NavAreas.Ground;

    /// <summary>Without <see cref="Waypoints.loop"/> it stays at the last.</summary>
    public Vector3 NextWayPoint()
    {
        var points = waypoints.waypoints;
        if (points.Count == 0)
            return Vector3.Zero;

        waypointIndex = waypointIndex < points.Count - 1 ? waypointIndex + 1 : waypoints.loop ? 0 : points.Count - 1;
        return endDestination = points[waypointIndex];
    }

    /// <summary>Picks the next stop of its patrol, whichever kind that is.</summary>
    public void NextPatrolPoint()
    {
        if (waypoints.randomize)
            RandomNavMeshLocation(waypoints.minAndMaxLevelDiff.X, waypoints.minAndMaxLevelDiff.Y);
        else
            NextWayPoint();
    }

    /// <summary>A reachable point round where it started, or else where it stands.</summary>
    public Vector3 RandomNavMeshLocation(float minLevel, float maxLevel)
    {
        float radius = waypoints.randomizeRadius;
        float startLevel = MathF.Abs(ValidateYPoint(StartPosition).Y);
        for (int attempt = 0; attempt < RandomPointAttempts; attempt++)
        {
            if (Navigation.NearestPoint(StartPosition + Dice.InsideSphere * radius, radius) is not { } point)
                continue;

            float rise = MathF.Abs(point.Y) - startLevel;
            bool isLevel = rise == 0f || (rise >= minLevel && rise <= maxLevel);
            if (isLevel && Vector2.Distance(point.XZ, Object.Position.XZ) >= 2f * navmeshAgent.radius && IsPathReachable(point))
                return endDestination = point;
        }

        return endDestination = Object.Position;
    }

    public Vector3 RandomizePosition(Vector3 targetLocation, float range)
    {
        return ValidateYPoint(targetLocation + new Vector3(Offset(), 0f, Offset()) + Object.Forward);

        float Offset() => Dice.Range(0.1f, range) * (Odds.CoinFlip ? 1f : -1f);
    }

    /// <summary>The walkable point nearest to a random one at some range, which is twice its height unless given.</summary>
    public Vector3 RandomSpherePoint(Vector3 point, float range = -1f, bool divideRange = true)
    {
        if (range <= -1f)
            range = navmeshAgent.height * 2f;
        return GetSamplePosition(point + Dice.OnSphere * range, divideRange ? range / 2f : range);
    }

    public static bool IsPointOnNavMesh(Vector3 point, float radius) => Navigation.NearestPoint(point, radius) is not null;

    public static Vector3 GetSamplePosition(Vector3 point, float range) => Navigation.NearestPoint(point, range) ?? Vector3.Zero;

    public static bool FindClosestEdge(Vector3 point, out Vector3 hitPoint)
    {
        var edge = Navigation.NearestEdge(point);
        hitPoint = edge?.Position ?? Vector3.Zero;
        return edge is not null;
    }

    /// <summary>Puts a point that is off the walkable surface onto the ground below it.</summary>
    public Vector3 ValidateYPoint(Vector3 pos) =>
        pos == Vector3.Zero || IsPointOnNavMesh(pos, SurfaceTolerance) ? pos : GroundBelow(pos) ?? pos;

    /// <summary>
    /// As <see cref="ValidateYPoint"/>, but the point of the target that it saw at the last pulse keeps the ground found
    /// under it then: a chase that heads there every frame doesn't look for that ground again until the next pulse.
    /// </summary>
    private Vector3 GroundOf(Vector3 point) => _lastLook is { } look && look.Point == point ? look.Ground : ValidateYPoint(point);

    public Vector3? GroundBelow(Vector3 point) =>
        Physics.CastRay(new Ray(point, Vector3.Down), Unlimited, out var hit, groundLayers, ignoring: Object) ? hit.Point : null;

    /// <param name="addAsLastCalcPath">Also keeps the path, to be walked.</param>
    public bool IsPathReachable(Vector3 position, bool addAsLastCalcPath = false)
    {
        if (!addAsLastCalcPath)
            return isPathReachable = CanReach(position);

        lastCalculatedPath = position;
        if (IsPlace(position))
            Navigation.FindPath(ValidateYPoint(Object.Position), GroundOf(position), path, UsableAreas);
        else
            path.Clear();
        return isPathReachable = path.Status == PathStatus.Complete;
    }

    public bool ClosestNavMeshPoint(Vector3 center, float range, out Vector3 result)
    {
        var nearest = range > 0f ? GetSamplePosition(center, range) : Vector3.Zero;
        result = IsPathReachable(nearest) ? nearest : Vector3.Zero;
        return isPathReachable;
    }

    /// <summary>The length of the path between two places, as far as it goes; 0 when there is none.</summary>
    public float CalculateCornersDistanceFrom(Vector3 beginLocation, Vector3 destination)
    {
        if (!IsPlace(destination))
            return 0f;

        Navigation.FindPath(ValidateYPoint(beginLocation), ValidateYPoint(destination), _measuredPath);
        return _measuredPath.Corners is [var only] ? Vector3.Distance(beginLocation, only) : _measuredPath.Length;
    }

    private static bool IsPlace(Vector3 point) => point.AllFinite && point != Vector3.Zero;

    private bool CanReach(Vector3 position) =>
        IsPlace(position) && Navigation.CanReach(ValidateYPoint(Object.Position), ValidateYPoint(position), UsableAreas);
}
