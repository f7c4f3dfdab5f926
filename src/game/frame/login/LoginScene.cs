using Tollgarth.Tools;

namespace Corvanth;

/// <summary>Logs the player in at the store, and goes on to the main menu once the play-time check allows it.</summary>
public sealed class LoginScene : Component
{
    /// <summary>Logs the player in at the store.</summary>
    public required PushButton login;

    /// <summary>Greyed out until there is a profile to continue with.</summary>
    public required PushButton resume;

    /// <summary>Where the test buttons report.</summary>
    public required Label label;

    /// <summary>The scene it goes on to once the player is in.</summary>
    public string SceneName = SceneChange.MainMenu;

    public StoreProfile? Profile { get; private set; }

    public void Login() => OutsideServices.Account.LogIn(OnLoggedIn, OnLoginFailed);

    /// <summary>For a returning player, who enters at once.</summary>
    public void CheckLogin() => OutsideServices.Account.GetCurrentToken(OnCurrentToken, _ => OnNotLoggedIn());

    public void OnLoginClicked() => OutsideServices.Cloud.LogInWithStore(
        user => Log.Debug($"login Success:{user}"),
        error => Report(
            error.Code is null ? "Login Error:{0}" : "Login Error:{0} message:{1}",
            (object?)error.Code ?? error.Message,
            error.Message));

    public void GuestLogin() => OutsideServices.Cloud.LogInAsGuest(
        user => Report("Guest Login Success: {0}", user),
        error => Report("Guest Login failed:{0}", error.Message));

    public void OnLoginOutClicked()
    {
        OutsideServices.Cloud.LogOut();
        Report("Login Out");
    }

    public void GetSessionToken() => OutsideServices.Cloud.GetCurrent(
        _ => Report("sessionToken:{0}", AccessToken.Masked),
        error => Report("sessionToken error:{0}", error.Message));

    public void GetObjectId() => OutsideServices.Cloud.GetCurrent(
        user => Report("ObjectId:{0}", user.ObjectId),
        error => Report("ObjectId error:{0}", error.Message));

    public void OnBackClicked() => Scenes.LoadInBackground(Scenes.NameOf(0));

    protected override void OnStart()
    {
        string clientID = OutsideServices.Settings.clientId;
        OutsideServices.Account.Initialise(clientID);
        OutsideServices.PlayTime.Initialise(clientID, showSwitchAccount: true, OnPlayTimeChecked);
        login.onClick.Add(Login);
        OutsideServices.Account.GetCurrentToken(token => resume.Interactable = token is not null, _ => NoProfileYet());
        GraphicsSettings.Current.FrameRateTarget = 0;
    }

    private static void OnNotLoggedIn() => Log.Debug("当前未登录");

    // With no profile kept, the button to go on with one would do nothing, so it shows that it can't be pressed.
    private void NoProfileYet()
    {
        if (resume.Exists)
            resume.Interactable = false;
        OnNotLoggedIn();
    }

    private static void OnLoginFailed(ServiceError error)
    {
        Log.Debug($"encounter exception:{error.Code} message:{error.Message}");
        if (error.Code == ServiceError.Cancelled)
            Log.Debug("The player cancelled the login.");
    }

    private void OnLoggedIn(AccessToken token)
    {
        Log.Debug("The login succeeded.");
        OutsideServices.Account.FetchProfile(
            profile =>
            {
                Remember(profile);
                OutsideServices.PlayTime.Start(profile.unionid);
            },
            OnLoginFailed);
    }

    private void OnCurrentToken(AccessToken? token)
    {
        if (token is null)
        {
            OnNotLoggedIn();
            return;
        }

        TGSceneLoadingManager.LoadScene(SceneName);
        OutsideServices.Account.GetCachedProfile(Remember, _ => OnNotLoggedIn());
    }

    private void OnPlayTimeChecked(int code, string message)
    {
        if (code == IPlayTimeCheck.MayEnter)
        {
            TGSceneLoadingManager.LoadScene(SceneName);
            OutsideServices.PlayTime.GameEntered();
        }

        Log.Debug($"code: {code} error Message: {message}");
    }

    private void Remember(StoreProfile profile)
    {
        Profile = profile;
        Log.Debug($"{profile}");
        Preferences.Set(Corvanth.Profile.NickNameKey, profile.name);
    }

    // An answer may come after the scene has gone.
    private void Report(string text, params object?[] details)
    {
        if (label.Exists)
            label.Show(text, details);
    }
}
