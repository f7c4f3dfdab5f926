namespace Corriwen.UI.Dravik;

/// <summary>A star that a click fills or empties.</summary>
public sealed class FavoriteButton : Component
{
    /// <summary>Whether the star starts filled.</summary>
    public bool isFavorite;

    protected override void OnStart()
    {
        Show(isFavorite);
        Require<PushButton>().onClick.Add(() => Show(!isFavorite));
    }

    private void Show(bool favourite)
    {
        isFavorite = favourite;
        Object.Find("Icon Filled")!.Active = favourite;
        Object.Find("Icon")!.Active = !favourite;
    }
}
