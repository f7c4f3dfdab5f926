namespace Corvanth.Platform;

/// <summary>Where a cast met a collider. After a miss it is empty, and has no collider.</summary>
/// <param name="Normal">Out of the surface that was struck.</param>
/// <param name="Triangle">Which triangle of a mesh or terrain; -1 for other colliders.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance, int Triangle = -1)
{
    /// <summary>The collider's object, which may be below its body's.</summary>
    public SceneObject Object => Collider.Object;

    public Body? Body => Collider.Body;

    /// <summary>The collider's surface, or the name of the terrain layer that was struck.</summary>
    public string Surface => Collider.SurfaceAt(Point);
}
