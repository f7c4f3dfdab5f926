using Tollgarth.Tools;

namespace Corvanth;

/// <summary>The login of builds for the second store.</summary>
public abstract class SecondStoreLogin : Component, ISecondStoreListener
{
    protected abstract string GameId { get; }

    public void InitSDK() => OutsideServices.SecondStore.Initialise(GameId, portrait: true, this);

    public void OnSuccess(string? nick)
    {
        if (nick is null)
            return;

        Tell(nick);
        Preferences.Set(Profile.NickNameKey, nick);
        TGSceneLoadingManager.LoadScene(SceneChange.MainMenu);
    }

    public void OnFailure(int code, string message)
    {
        // These two mean that the store does not let the player play.
        if (code is 2003 or 2005)
            Engine.Quit();
        else
            Tell(message);
    }

    protected virtual void Tell(string news) => Log.Debug(news);
}
