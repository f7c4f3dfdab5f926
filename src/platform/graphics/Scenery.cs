namespace Corvanth.Platform;

/// <summary>The live components that shape the picture, kept at hand so that a frame never searches for them.</summary>
public sealed class Scenery
{
    private readonly Atmosphere _plainAir = new();

    public static Scenery Current => Engine.Get<Scenery>();

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<Terrain> Terrains { get; } = [];

    public List<Outline> Outlines { get; } = [];

    public List<PostVolume> Volumes { get; } = [];

    /// <summary>The scene's own, or else a clear day's.</summary>
    public Atmosphere Atmosphere => Atmospheres.Count > 0 ? Atmospheres[^1] : _plainAir;

    public Sky? Sky => Skies.Count > 0 ? Skies[^1] : null;

    public Sea? Sea => Seas.Count > 0 ? Seas[^1] : null;

    public IPhotographer? Photographer { get; set; }

    internal List<Atmosphere> Atmospheres { get; } = [];

    internal List<Sky> Skies { get; } = [];

    internal List<Sea> Seas { get; } = [];

    /// <summary>Puts the cameras in drawing order. Those of equal depth keep their order.</summary>
    public void SortCameras()
    {
        for (var next = 1; next < Cameras.Count; next++)
        {
            for (var at = next; at > 0 && Cameras[at].depth < Cameras[at - 1].depth; at--)
                (Cameras[at], Cameras[at - 1]) = (Cameras[at - 1], Cameras[at]);
        }
    }
}
