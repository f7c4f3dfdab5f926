namespace Corriwen.UI.Dravik;

/// <summary>A hint that shows until a list has been scrolled to its end.</summary>
public sealed class ScrollForMore() : TwoStateAnimation("SFM In", "SFM Out")
{
    /// <summary>The list, whose content must be taller than it for the hint to show.</summary>
    public required ScrollView list;

    /// <summary>How far down the list the hint goes away, from 0 to 1.</summary>
    public float fadeOutValue = 0.9f;

    protected override void OnFrame() => SetOpen(list.content.Height > list.Rect.Height && list.Position < fadeOutValue);
}
