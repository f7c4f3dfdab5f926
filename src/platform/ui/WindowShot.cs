namespace Corvanth.Platform;

/// <summary>A window for the gallery to picture, and what to do to it first.</summary>
public sealed class WindowShot : Asset
{
    /// <summary>A canvas, or something to put on one.</summary>
    public required Template show;

    /// <summary>Paths to click, in turn.</summary>
    public List<string> click = [];
}
