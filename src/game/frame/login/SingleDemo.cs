namespace Corvanth;

/// <summary>The second store's login for its single-player listing, which shows what the store answered.</summary>
public sealed class SingleDemo : SecondStoreLogin
{
    /// <summary>Shows what the store answered.</summary>
    public required Label ShowText;

    protected override string GameId => OutsideServices.Settings.singleGameId;

    protected override void Tell(string news)
    {
        if (ShowText.Exists)
            ShowText.Text = news;
    }
}
