/*
 * Wraps the physics queries with a fixed argument order and triggers ignored by default. The casts
 * end in Physics.CastRay or Physics.CastSphere, and the closest distance of a ray is found as a
 * sphere cast of radius 0. The overlaps hand out one shared array instead of allocating, so a
 * caller must finish with it, or copy what it needs, before anything else overlaps.
 */
namespace Corvanth;

/// <summary>Casts that skip the caster's own body, and overlaps into a shared buffer that the next overlap writes over.</summary>
public static class PhysicsUtils
{
    /// <summary>
    /// The length of the shared array, so one overlap can hand back no more than 64 colliders.
    /// </summary>
    private const int MostOverlaps = 64;

    /// <summary>
    /// Bits 0 to 30 are set; bit 31 is not.
    /// </summary>
    public static readonly LayerMask AllLayers = new(0x7FFF_FFFF);

    public static bool RaycastOptimized(
        Ray ray, float distance, out RayHit hit, LayerMask mask, SceneObject? ignoredRoot = null,
        Triggers triggers = Triggers.Ignore) =>
        Physics.CastRay(ray, distance, out hit, mask, triggers, ignoredRoot);

    /// <summary>Infinity for a miss.</summary>
    public static float RaycastOptimizedClosestDistance(
        Ray ray, float maxDistance, LayerMask mask, SceneObject? ignoredRoot = null, Triggers triggers = Triggers.Ignore) =>
        SphereCastOptimizedClosestDistance(ray, 0f, maxDistance, mask, ignoredRoot, triggers);

    public static bool SphereCastOptimized(
        Ray ray, float radius, float distance, out RayHit hit, LayerMask mask, SceneObject? ignoredRoot = null,
        Triggers triggers = Triggers.Ignore) =>
        Physics.CastSphere(ray, radius, distance, out hit, mask, triggers, ignoredRoot);

    /// <summary>
    /// For callers that need only a yes or no; the hit is discarded.
    /// </summary>
    public static bool SphereCastOptimized(
        Ray ray, float radius, float maxDistance, LayerMask mask, SceneObject? ignoredRoot = null,
        Triggers triggers = Triggers.Ignore) =>
        SphereCastOptimized(ray, radius, maxDistance, out _, mask, ignoredRoot, triggers);

    /// <summary>Infinity for a miss.</summary>
    public static float SphereCastOptimizedClosestDistance(
        Ray ray, float radius, float maxDistance, LayerMask mask, SceneObject? ignoredRoot = null,
        Triggers triggers = Triggers.Ignore) =>
        SphereCastOptimized(ray, radius, maxDistance, out var hit, mask, ignoredRoot, triggers)
            ? hit.Distance
            : float.PositiveInfinity;

    public static int OverlapBoxOptimized(
        Bounds bounds, Quaternion orientation, out Collider[] colliders, LayerMask mask, Triggers triggers = Triggers.Ignore) =>
        OverlapBoxOptimized(bounds.Centre, bounds.Extents, orientation, out colliders, mask, triggers);

    public static int OverlapBoxOptimized(
        Vector3 centre, Vector3 extents, Quaternion orientation, out Collider[] colliders, LayerMask mask,
        Triggers triggers = Triggers.Ignore)
    {
        // Go by the returned number, not the array's length: the array is always 64 long and may
        // still hold colliders from an earlier overlap.
        colliders = Engine.Get<Buffer>().Colliders;
        return Physics.OverlapBox(centre, extents, orientation, colliders, mask, triggers);
    }

    public static int OverlapSphereOptimized(
        Vector3 position, float radius, out Collider[] colliders, LayerMask mask, Triggers triggers = Triggers.Ignore)
    {
        colliders = Engine.Get<Buffer>().Colliders;
        return Physics.OverlapSphere(position, radius, colliders, mask, triggers);
    }

    /// <summary>A ray along the object's forward direction, off by up to <paramref name="spread"/> degrees on two axes.</summary>
    public static Ray GenerateRay(SceneObject from, float spread, Vector3 localOffset = default)
    {
        // The two draws are independent, so both can be large at once: with a spread of 3, draws
        // of 3 and 3 give a stray about 4.2 long. A spread of 0 leaves the forward direction as it
        // is.
        var stray = from.ToWorldDirection(new Vector3(Dice.Range(-spread, spread), Dice.Range(-spread, spread), 0f));
        // The offset is given along the object's own axes, so the start point turns with the
        // object; the stray affects only the direction.
        return new Ray(from.Position + from.ToWorldDirection(localOffset), Quaternion.Euler(stray) * from.Forward);
    }

    /// <summary>
    /// Fetched by its type from the engine, which is how box and sphere overlaps come to share one
    /// array.
    /// </summary>
    private sealed class Buffer
    {
        public readonly Collider[] Colliders = new Collider[MostOverlaps];
    }
}
