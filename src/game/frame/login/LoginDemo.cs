namespace Corvanth;

/// <summary>The second store's login for its online listing.</summary>
public sealed class LoginDemo : SecondStoreLogin
{
    protected override string GameId => OutsideServices.Settings.onlineGameId;
}
