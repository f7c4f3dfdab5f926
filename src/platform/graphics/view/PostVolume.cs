namespace Corvanth.Platform;

/// <summary>Effects laid over the finished picture of the world, under the interface, for as long as it is live.</summary>
public sealed class PostVolume : Component
{
    public DepthOfField depthOfField = new();

    /// <summary>How much the corners darken, from 0 to 1. The two lowest quality levels leave it out.</summary>
    public float vignette = 0.25f;

    protected override void OnEnable() => Scenery.Current.Volumes.Add(this);

    protected override void OnDisable() => Scenery.Current.Volumes.Remove(this);
}

/// <summary>Throws the world out of focus, as when the eye rests on a window in front of it.</summary>
public sealed class DepthOfField
{
    public bool active;

    /// <summary>Pixels, in a window 720 high.</summary>
    public float radius = 10f;
}
