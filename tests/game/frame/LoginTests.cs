/*
 * Walks through the login scene as a player would, by taps and clicks, and checks which scene
 * follows and what is left in the preferences. Playtest starts or relaunches the game, and scene
 * changes are awaited by name because the loading screen comes between login and menu. Failures of
 * the outside services are staged with ServiceReplies.FailNext, which has to be called before the
 * tap it is meant for.
 */
namespace Corvanth.Tests;

public class LoginTests
{
    [Fact]
    public void A_first_run_leads_through_the_intro_and_the_login_to_the_menu()
    {
        using var game = Playtest.Begin("", options => options with { Language = null }).Open(Scenes.NameOf(0));
        game.WaitFor("Index").WaitFor("Login");
        Assert.Equal(1, Preferences.GetInt(LocalizationManager.PreferenceKey));

        game.Tap("Log In").Tap("Buttons/Cancel");
        Assert.Equal(("Login", false), (Scene.Name, Preferences.Has("NickName")));

        game.Tap("Log In");
        game.Find<ProfileDialog>().nameField.Text = "Ann";
        // After 1.35 seconds the loading screen must still be up, so it may not flash past even
        // when loading is quick.
        game.Click("OK").WaitFor("LoadingScreen").Wait(1.35f);
        Assert.Equal("LoadingScreen", Scene.Name);

        game.WaitFor("Main Menu").PassSplash();
        Assert.Equal(("Ann", 0f), (game.TextOf("Soldier Name"), Audio.GetLevel(MixerGroup.Master)));
        // These are the defaults of a first run. The stored texture choice of 2 goes with a
        // texture limit of 0, so the two numbers run on different scales.
        Assert.Equal((1, 2), (Preferences.GetInt("Def"), Preferences.GetInt("TexturesHSelectorValue")));
        Assert.Equal((60, 0), (GraphicsSettings.Current.FrameRateTarget, GraphicsSettings.Current.TextureLimit));
    }

    [Fact]
    public void A_click_skips_the_intro()
    {
        using var game = Playtest.Start("Index").MoveMouse(600f, 300f).Press(Key.MouseLeft).Step();

        Assert.Equal("LoadingScreen", Scene.Name);
    }

    [Fact]
    public void Only_a_kept_profile_enters_without_the_dialog()
    {
        using var game = Playtest.Start("Login").Tap("Check Login");
        Assert.Equal("Login", Scene.Name);
        Assert.False(game.Find<PushButton>("Check Login").Interactable);

        game.Tap("Log In").Tap("OK");
        // Taking away the stored name shows that entry rests on the kept profile and not on this
        // preference, which is written again on the way in.
        Preferences.Delete("NickName");
        game.Relaunch().Open("Login").Click("Check Login").WaitFor("Main Menu");

        Assert.Equal("Player", Preferences.GetText("NickName"));
    }

    [Fact]
    public void The_test_buttons_report_without_showing_the_token()
    {
        using var game = Playtest.Start("Login").Tap("Show Tests");

        Assert.StartsWith("sessionToken error:", game.Tap("Session Token").TextOf("Status"));
        Assert.Equal("sessionToken:****", game.Tap("Guest Login").Tap("Session Token").TextOf("Status"));
        Assert.StartsWith("ObjectId error:", game.Tap("Log Out").Tap("Object Id").TextOf("Status"));
        ServiceReplies.FailNext(new ServiceError(7, "down"));
        Assert.Equal("Login Error:7 message:down", game.Tap("Cloud Login").TextOf("Status"));
    }

    [Theory]
    [InlineData(2003, true)]
    [InlineData(2005, true)]
    [InlineData(ServiceError.Cancelled, false)]
    public void Two_refusals_of_the_second_store_end_the_game(int code, bool quits)
    {
        using var game = Playtest.Start("Login").Tap("Show Tests");
        ServiceReplies.FailNext(new ServiceError(code, "no"));

        game.Tap("Single Login");

        // A refusal that ends the game leaves the status empty, while a cancelled login shows the
        // service's message and goes on.
        Assert.Equal((quits, quits ? "" : "no"), (Engine.IsQuitting, game.TextOf("Status")));
    }

    [Fact]
    public void Errors_are_kept_in_a_file_that_does_not_grow_for_ever()
    {
        using var game = Playtest.Start("Start-up").ExpectError("broken");

        // Forty entries of over 4000 characters make more than 160,000, enough to pass the limit.
        // The file must then be exactly at it and still hold the newest entry, so the older text
        // is what goes.
        for (int i = 0; i < 40; i++)
            Log.Error($"broken {i} {new string('x', 4000)}");

        string kept = File.ReadAllText(DataFolder.PathOf(LocalCrashReports.FileName));
        Assert.Contains("broken 39", kept);
        Assert.Equal(LocalCrashReports.MostCharacters, kept.Length);
    }
}
