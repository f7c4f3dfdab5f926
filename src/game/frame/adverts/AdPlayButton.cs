namespace Corvanth;

/// <summary>Asks for an advert: to revive the player, or for the pack of the banner that it is on.</summary>
public sealed class AdPlayButton : Component
{
    /// <summary>What the advert is for.</summary>
    public AdManager.AdType AdType;

    public void OnClick() =>
        Scene.Find<AdManager>()?.ShowAd(AdType, AdType == AdManager.AdType.Pack ? GetInParents<PackOpenGUI>()?.LastItem : null);
}
