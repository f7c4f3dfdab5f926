namespace Fenwray.MiniMap;

/// <summary>The parts of an icon on the map.</summary>
public sealed class MapIcon : UiElement
{
    /// <summary>Sized to the icon, and turned with the map.</summary>
    public required Rect badge;
    /// <summary>The icon's picture.</summary>
    public required Image symbol;
    /// <summary>The icon's caption on the large map.</summary>
    public required Label caption;

    /// <summary>Turns the caption clear where it would lie over another, keeping its size.</summary>
    public required UiGroup captionGroup;
    /// <summary>The disc drawn round a zone.</summary>
    public required Image area;
    /// <summary>Fades the icon with its distance, and takes clicks for an interactable one.</summary>
    public required UiGroup group;
    /// <summary>Calls the icon's action when clicked.</summary>
    public required PushButton button;
}
