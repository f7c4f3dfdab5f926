/*
 * Narrows a search radius as faces are offered: each accepted spot becomes the new limit, carried
 * over between calls to Consider, and until one is accepted Spot stays default and Distance gives
 * the starting range.
 */
namespace Corvanth.Platform;

/// <summary>Keeps the spot nearest to a point among the faces shown to it.</summary>
internal struct NearestSpot(Vector3 point, float range)
{
    private float _distanceSquared = range * range;

    public NavSpot Spot { get; private set; }

    public readonly float Distance => MathF.Sqrt(_distanceSquared);

    public void Consider(List<NavFace> faces, Predicate<NavPatch>? filter = null)
    {
        foreach (var face in faces)
        {
            if (face.LeastDistanceSquared(point) > _distanceSquared || filter?.Invoke(face.Patch) == false)
                continue;

            var spot = face.SpotNear(point.XZ);
            var distanceSquared = Vector3.DistanceSquared(point, spot.Position);
            // Equality admits a spot exactly at the range, and lets the later of two equally near
            // ones win.
            if (distanceSquared <= _distanceSquared)
                (Spot, _distanceSquared) = (spot, distanceSquared);
        }
    }
}
