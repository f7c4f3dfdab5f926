namespace Corvanth;

/// <summary>Tells which surface lies under a point. Whatever it doesn't know is the default one.</summary>
public sealed class SurfaceDatabase : ScriptableSingletons<SurfaceDatabase>
{
    /// <summary>The surface of anything whose name no surface claims.</summary>
    public required SurfaceData m_DefaultSurface;
    /// <summary>The surfaces, each with the names that stand for it.</summary>
    public List<SurfaceData> m_Surfaces = [];

    /// <summary>Nothing for a miss.</summary>
    public SurfaceData? GetSurfaceData(in RayHit hit) => hit.Collider is null ? null : GetSurfaceData(hit.Collider, hit.Point);

    /// <inheritdoc cref="GetSurfaceData(in RayHit)"/>
    public SurfaceData? GetSurfaceData(Ray ray, float distance, LayerMask mask) =>
        Physics.CastRay(ray, distance, out var hit, mask) ? GetSurfaceData(hit) : null;

    public SurfaceData GetSurfaceData(Collider collider, Vector3 point) =>
        GetSurfaceData(TextureAt(collider, point)) ?? m_DefaultSurface;

    public SurfaceData? GetSurfaceData(string texture)
    {
        foreach (var surface in m_Surfaces)
        {
            if (surface.HasTexture(texture))
                return surface;
        }

        return null;
    }

    private static string TextureAt(Collider collider, Vector3 point)
    {
        string named = collider.SurfaceAt(point);

        // A terrain's first layer is always the default surface.
        if (collider.Get<Terrain>() is { } terrain)
            return named == terrain.data.layers[0].name ? "" : named;

        return collider.Get<SurfaceIdentity>()?.Texture ?? (named != "" ? named : collider.Get<Model>()?.Material?.Name ?? "");
    }
}
