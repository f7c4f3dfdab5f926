namespace Corvanth;

/// <summary>Says who hides behind a cover. The first agent to use the cover adds it.</summary>
public sealed class TrevaskAICoverManager : Component
{
    public SceneObject? occupiedBy { get => field.Exists ? field : null; set; }
}
