namespace Corvanth.Playtesting;

// The pack banner locks the view after every load and revival, so the driver dismisses it unless a test wants to see it.
public sealed partial class Playtest
{
    private bool _keepsBanner;

    private static bool BannerIsInTheWay =>
        InventoryController.Instance is { Exists: true, IsClosed: true } windows &&
        windows.OpenPackBanner.Is(ET.PackBannerState.Open);

    public Playtest KeepBanner()
    {
        _keepsBanner = true;
        return this;
    }

    private void DismissBanner()
    {
        if (_keepsBanner || !BannerIsInTheWay)
            return;

        // The press runs frames of its own, which must not press again.
        _keepsBanner = true;
        Press(Key.Escape);
        _keepsBanner = false;
    }
}
