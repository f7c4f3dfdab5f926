namespace Corvanth.Platform;

/// <summary>A picture that a camera draws into in place of the window, for the interface to show.</summary>
public sealed class RenderTarget : Asset
{
    public int width = 256;
    public int height = 256;

    /// <summary>Real seconds between redraws; 0 redraws it in every frame. It is only drawn while something shows it.</summary>
    public float interval;
}
