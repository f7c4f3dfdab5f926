namespace Corvanth.Platform;

/// <summary>
/// Questions about the solid world. All see what has moved in this same frame, allocate nothing, and take every layer unless
/// given a mask. Casts come nearest first and overlaps oldest first; what doesn't fit the caller's buffer is left out.
/// </summary>
public static class Physics
{
    /// <summary>
    /// A solid, fixed collider has come, moved, changed or gone: raised for the box it left and for the box it fills, by
    /// <see cref="Sync"/>. Listeners last as long as the run.
    /// </summary>
    public static event Action<Collider, Bounds> FixedColliderChanged
    {
        add => World.Colliders.SceneryChanged += value;
        remove => World.Colliders.SceneryChanged -= value;
    }

    /// <summary>Metres a second, each second.</summary>
    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    private static PhysicsWorld World => Engine.Get<PhysicsWorld>();

    /// <summary>Takes in what has moved. Every query, step and frame does this by itself.</summary>
    public static void Sync() => World.Colliders.Sync();

    /// <summary>The layers that the collision table lets a layer meet.</summary>
    public static LayerMask LayersMetBy(Layer layer) => World.Table.MetBy(layer);

    /// <summary>A ray ignores a collider it starts in, the backs of triangles, and the tree of an ignored object.</summary>
    public static bool CastRay(
        Ray ray, float distance, out RayHit hit,
        LayerMask? mask = null, Triggers triggers = Triggers.Ignore, SceneObject? ignoring = null) =>
        CastSphere(ray, 0f, distance, out hit, mask, triggers, ignoring);

    /// <summary>One hit for each collider on the way. Returns how many.</summary>
    public static int CastRayAll(
        Ray ray, float distance, Span<RayHit> hits,
        LayerMask? mask = null, Triggers triggers = Triggers.Ignore, SceneObject? ignoring = null) =>
        CastSphereAll(ray, 0f, distance, hits, mask, triggers, ignoring);

    public static bool CastLine(
        Vector3 from, Vector3 to, out RayHit hit,
        LayerMask? mask = null, Triggers triggers = Triggers.Ignore, SceneObject? ignoring = null) =>
        CastRay(new Ray(from, to - from), Vector3.Distance(from, to), out hit, mask, triggers, ignoring);

    /// <summary>The distance is how far the ball's centre went: 0 for a collider that it overlaps at the start.</summary>
    public static bool CastSphere(
        Ray ray, float radius, float distance, out RayHit hit,
        LayerMask? mask = null, Triggers triggers = Triggers.Ignore, SceneObject? ignoring = null) =>
        World.Casts.First(ray, radius, distance, new CastFilter(mask ?? LayerMask.All, triggers, ignoring), out hit);

    /// <summary>As <see cref="CastSphere"/>, looking through whatever <paramref name="counts"/> turns down.</summary>
    /// <remarks>
    /// Cheaper than picking from <see cref="CastSphereAll"/> where much is in the way, as in a crowd: what lies beyond the
    /// nearest hit that counts is never looked at.
    /// </remarks>
    public static bool CastSphere(
        Ray ray, float radius, float distance, Func<RayHit, bool> counts, out RayHit hit,
        LayerMask? mask = null, Triggers triggers = Triggers.Ignore, SceneObject? ignoring = null) =>
        World.Casts.First(ray, radius, distance, new CastFilter(mask ?? LayerMask.All, triggers, ignoring, Counts: counts), out hit);

    public static int CastSphereAll(
        Ray ray, float radius, float distance, Span<RayHit> hits,
        LayerMask? mask = null, Triggers triggers = Triggers.Ignore, SceneObject? ignoring = null) =>
        World.Casts.All(ray, radius, distance, new CastFilter(mask ?? LayerMask.All, triggers, ignoring), hits);

    public static int OverlapSphere(
        Vector3 centre, float radius, Span<Collider> found, LayerMask? mask = null, Triggers triggers = Triggers.Ignore) =>
        World.Overlaps.Find(Convex.Sphere(centre, radius), mask ?? LayerMask.All, triggers, found);

    /// <param name="extents">Half the box's size.</param>
    public static int OverlapBox(
        Vector3 centre, Vector3 extents, Quaternion rotation, Span<Collider> found,
        LayerMask? mask = null, Triggers triggers = Triggers.Ignore) =>
        World.Overlaps.Find(Convex.Box(centre, rotation, Vector3.Abs(extents)), mask ?? LayerMask.All, triggers, found);

    public static bool AnyInSphere(Vector3 centre, float radius, LayerMask? mask = null, Triggers triggers = Triggers.Ignore)
    {
        Collider first = null!;
        return OverlapSphere(centre, radius, new Span<Collider>(ref first), mask, triggers) > 0;
    }

    /// <summary>Fills a list with the solid, fixed colliders whose bounds meet a box, oldest first.</summary>
    public static void FixedColliders(in Bounds box, List<Collider> found, LayerMask? mask = null)
    {
        Sync();
        found.Clear();
        World.Colliders.Solids.Collect(box, mask ?? LayerMask.All, found);
        found.RemoveAll(static collider => !collider.IsFixed);
        found.Sort(static (first, second) => first.Id - second.Id);
    }
}
