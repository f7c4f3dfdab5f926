namespace Fenwray.MiniMap;

/// <summary>The parts of an icon on the map.</summary>
public sealed class MapIcon : UiElement
{
    public required Rect badge;
    public required Image symbol;
    public required Label caption;

    /// <summary>Turns the caption clear where it would lie over another, keeping its size.</summary>
    public required UiGroup captionGroup;
    public required Image area;
    public required UiGroup group;
    public required PushButton button;
}
