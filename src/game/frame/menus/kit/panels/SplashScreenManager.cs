namespace Corriwen.UI.Dravik;

/// <summary>What the menu opens with, before its panels come in.</summary>
public sealed class SplashScreenManager : Component
{
    /// <summary>Has the timed event that ends the loading page.</summary>
    public required Animator splashScreen;

    /// <summary>The menu's panels, shown once the opening has ended.</summary>
    public required Animator mainPanels;
    /// <summary>Goes straight to the panels, with no opening.</summary>
    public bool disableSplashScreen;
    /// <summary>Waits for a key before it loads or logs in.</summary>
    public bool enablePressAnyKeyScreen;
    /// <summary>Shows the login before the panels, in place of loading.</summary>
    public bool enableLoginScreen;

    public void LodingPage()
    {
        splashScreen.Object.Active = true;
        mainPanels.Object.Active = false;
        splashScreen.Play("Loading");
    }

    public void LoginScreenCheck()
    {
        if (!enableLoginScreen)
            ShowLoading(enablePressAnyKeyScreen ? "Press Any Key to Loading" : "Loading");
        else if (enablePressAnyKeyScreen)
            splashScreen.Play("Press Any Key to Login");
    }

    public void ShowMainPanels()
    {
        splashScreen.Object.Active = false;
        mainPanels.Object.Active = true;
        mainPanels.Play("Start");
        Require<MainPanelManager>().OpenFirstTab();
    }

    protected override void OnStart()
    {
        if (disableSplashScreen)
        {
            ShowMainPanels();
            return;
        }

        splashScreen.Object.Active = true;
        mainPanels.Play("Invisible");
        if (enablePressAnyKeyScreen)
            return;

        if (enableLoginScreen)
            splashScreen.Play("Login");
        else
            ShowLoading("Loading");
    }

    private void ShowLoading(string state)
    {
        splashScreen.Play(state);
        splashScreen.Require<TimedEvent>().StartIEnumerator();
    }
}
