namespace Corvanth;

/// <summary>
/// Moves a part of the display into other room while an inventory-type window is open, so that it covers no window.
/// What no longer fits the smaller room is cut off at its edges, by a <see cref="ClipMask"/> beside this.
/// </summary>
public sealed class ClearOfWindows : Component
{
    /// <summary>The margin while a window is open.</summary>
    public Insets windowMargin;

    /// <summary>The size while a window is open.</summary>
    public RectSize windowSize;

    /// <summary>The margin and size with no window open, as the content set them.</summary>
    private Insets _margin;

    private RectSize _size;

    protected override void OnStart()
    {
        var rect = Object.Require<Rect>();
        (_margin, _size) = (rect.Margin, rect.Size);
        var windows = InventoryController.Instance.State;
        windows.AddChangeListener(() => Place(rect, windows.Is(ET.InventoryState.Closed)));
    }

    private void Place(Rect rect, bool inPlay)
    {
        rect.Margin = inPlay ? _margin : windowMargin;
        rect.Size = inPlay ? _size : windowSize;
    }
}
