namespace Corvanth;

/// <summary>Measures a cover, to compare with the heights at which gunmen crouch and stand.</summary>
public sealed class TrevaskAIGetCoverHeight : Component
{
    /// <summary>-1 for an object with no collider.</summary>
    public float heightOfObject { get; private set; }

    public void GetHeight() => heightOfObject = Get<Collider>()?.Bounds.Size.Y ?? -1f;
}
