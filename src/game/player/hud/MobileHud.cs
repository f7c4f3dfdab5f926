namespace Corvanth;

/// <summary>A frame that hides by turning clear, so that what is in it keeps running.</summary>
public sealed class MobileHud : HudFrame
{
    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    /// <summary>Takes the splitter whose settings are being changed, or nothing when that is over.</summary>
    public void OnPowerSplitter(Component? splitter) => SetShown(splitter is null);

    protected override void SetShown(bool shown) => Group.SetShown(shown);
}
