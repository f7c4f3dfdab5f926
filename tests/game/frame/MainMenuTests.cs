/*
 * Drives the main menu by its buttons, tabs and pad keys and checks where they lead: into worlds
 * and back, to other languages, to the showroom, to saves and to the browser. Most tests start at
 * the menu and call PassSplash first, since the title stands in front of the panels. Names given
 * to Tap, Click and Find are paths of scene objects, so renaming an object in the menu breaks the
 * tests that use it. Browser stands in for the real one and records what it was asked to open.
 */
using Corriwen.UI.Dravik;

namespace Corvanth.Tests;

public class MainMenuTests
{
    [Theory]
    [MemberData(nameof(ShippedWorlds.All), MemberType = typeof(ShippedWorlds))]
    public void A_card_leads_into_its_world_and_the_settings_lead_back(string world)
    {
        using var game = Playtest.Start("Main Menu").PassSplash().Tap($"Cards/{world}");
        Assert.True(game.IsShown($"{world} Page"));

        game.Click("Mode Window/Play").WaitFor("LoadingScreen").WaitFor(world);
        Assert.Equal(world == "Building", game.Player.Admin.Get());

        // The cover over the new world has to be gone before the settings can be opened and
        // clicked.
        game.WaitUntil(() => !game.Player.LodingScene.Active).OpenSettings().Click("Save and Quit");
        // Waits for any other scene and then checks its name, so a way back that led somewhere
        // else would fail here and not time out.
        game.WaitUntil(() => Scene.Name != world);
        Assert.Equal("Main Menu", Scene.Name);
    }

    [Theory]
    [InlineData("Quick Start", "IsLand")]
    [InlineData("Spotlight", "Training")]
    [InlineData("Mode Window/Play", "City")]
    public void A_world_that_starts_leaves_the_title_in_place_of_the_menu(string button, string world)
    {
        using var game = Playtest.Start("Main Menu").PassSplash();
        // This button plays the world whose card was chosen, so a card must be tapped first. The
        // other two buttons lead to a world by themselves.
        if (button == "Mode Window/Play")
            game.Tap($"Cards/{world}");
        var splash = game.Find<SplashScreenManager>();

        game.Click(button);
        // Read directly after the click, before the scene changes: the title must already cover
        // the menu at that moment.
        Assert.True(splash.splashScreen.Object.Active);
        Assert.False(splash.mainPanels.Object.Active);
        game.WaitFor("LoadingScreen").WaitFor(world);
    }

    [Fact]
    public void Play_is_greyed_until_a_world_is_chosen_and_a_press_on_it_leaves_the_menu_as_it_was()
    {
        using var game = Playtest.Start("Main Menu").PassSplash();
        var splash = game.Find<SplashScreenManager>();
        // The window is opened by code because tapping a card would also choose a world, and the
        // test needs it open with none chosen.
        game.Find<ModalWindowManager>().ModalWindowIn();

        game.Wait(0.5f).Click("Mode Window/Play").Wait(0.5f);
        Assert.Equal((true, "Main Menu"), (splash.mainPanels.Object.Active, Scene.Name));

        game.Find<ModalWindowManager>().ModalWindowOut();
        game.Wait(0.5f).Tap("Cards/Training");
        Assert.True(game.FindShown("Mode Window/Play").Object.Require<PushButton>().Interactable);
    }

    [Fact]
    public void An_unknown_world_leaves_the_menu_usable()
    {
        using var game = Playtest.Start("Main Menu").PassSplash().ExpectError("no scene named");

        // Both methods are called directly, which passes by the greyed button and reaches their
        // own handling of a missing or unknown world.
        game.Find<ModalWindowManager>().PlayMode();
        game.Find<UiManage>().ShowScene("Atlantis");

        Assert.True(game.Wait(0.5f).Tap("Outfits Tab").IsShown("Store Window"));
    }

    [Fact]
    public void Texts_follow_the_language_there_and_back()
    {
        using var game = Playtest.Start("Main Menu").PassSplash().Tap("Settings Tab");
        string[] english = Captions();

        game.Tap("Language/Next");
        // No caption may be the same in both languages, so a text that was left untranslated shows
        // up here.
        Assert.Empty(Captions().Intersect(english));

        // The second step returns to the first language, so the selector goes round after two.
        game.Tap("Language/Next");
        Assert.Equal(english, Captions());

        string[] Captions() =>
            [game.TextOf("Help Tab/Normal/Text"), game.TextOf("Auto Save/Title"), game.TextOf("Auto Save/Selector/Text")];
    }

    [Fact]
    public void Delete_saves_is_greyed_while_nothing_is_saved()
    {
        using var game = Playtest.Begin().UseSaves().Open("Main Menu").PassSplash();
        Assert.False(DeleteSaves().Interactable);

        // The world is saved after its restore has finished, and the menu is then opened anew so
        // that the button is set up with a save present.
        game.Open("Building").WaitForRestore();
        game.Saves.SaveGame();
        game.Open("Main Menu").PassSplash();
        Assert.True(DeleteSaves().Interactable);

        game.Tap("Delete Saves").Tap("Confirm Delete");
        Assert.False(DeleteSaves().Interactable);
        Assert.False(game.Saves.HasSaves);

        // Looked up afresh at each call, because the menu is opened twice and the first button
        // goes with its scene.
        Control DeleteSaves() => game.Find<Control>("Delete Saves");
    }

    [Fact]
    public void The_showroom_lists_by_category_and_shows_one_thing_at_a_time()
    {
        using var game = Playtest.Start("Main Menu").PassSplash().Tap("Outfits Tab").Tap("Kinds/Gun");
        var rows = game.Find<ListScrollView>().Content.Children;
        SceneObject first = rows[0];
        Assert.Equal(Content.Get<ItemDatabase>("Items").getItemByCat("Gun"), rows.Select(row => row.Name));

        game.Tap("Kinds/Gun");
        // Tapping the kind already on show must keep the same row object, not build an equal one.
        Assert.Same(first, rows[0]);

        foreach (string kind in (string[])["Gun", "Head", "Hair", "Beard"])
        {
            game.Tap($"Kinds/{kind}");
            // `rows` was taken once, so this loop relies on it following the list as the kind
            // changes. Clicking by rectangle hits the row where it is drawn.
            foreach (SceneObject row in rows)
            {
                game.Click(Rect.Of(row));
                // Single covers both halves of the rule: the new thing is put on, and the one
                // before it, even of another kind, is taken off.
                Assert.Equal(row.Name, Assert.Single(Scene.FindAllByTag(CharacterR.DressTag)).Name);
            }
        }
    }

    [Fact]
    public void The_figure_turns_with_a_drag_and_play_loads_the_city()
    {
        using var game = Playtest.Start("Main Menu").PassSplash().Tap("Outfits Tab");

        game.MoveMouse(1000f, 300f).Hold(Key.MouseLeft).MoveMouse(1010f, 300f).Release(Key.MouseLeft);
        // Dragging 10 to the right ends at 160 degrees, 20 short of the 180 that PadNorth sets.
        Assert.Equal(160f, game.Find("Character").EulerAngles.Y, 0.01f);
        Assert.Equal(180f, game.Press(Key.PadNorth).Find("Character").EulerAngles.Y, 0.01f);

        game.Tap("Sections/Play").Tap("Go");
        Assert.True(game.IsShown("Cover/Percent"));
        game.WaitFor("City");
    }

    [Theory]
    [InlineData("https://example.org/", true)]
    [InlineData("file:///notes.txt", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc", false)]
    [InlineData("", false)] // a build without a website: the button is greyed
    public void Only_web_addresses_are_opened(string link, bool opens)
    {
        using var game = Playtest.Begin();
        var browser = new Browser();
        // The browser and the link are set before the menu opens, because the banner is greyed or
        // not according to the link.
        Engine.Provide<IBrowser>(browser);
        OutsideServices.Settings.link = link;

        game.Open("Main Menu").PassSplash().Tap("Outfits Tab").Tap("Sections/Shop");
        Assert.Equal(link.Length > 0, game.Find<Control>("Banner").Interactable);
        game.Tap("Banner");

        // The address comes back in its normal form, which is why the web case is written with its
        // closing slash. Null means that Open was not called.
        Assert.Equal(opens ? link : null, browser.Opened);
    }

    [Fact]
    public void The_gamepad_turns_the_pages_and_moves_a_slider()
    {
        using var game = Playtest.Start("Main Menu").Press(Key.PadSouth).Wait(0.8f);

        // Two presses of the shoulder button turn to the page with the slider. It must be hovered
        // before PadRight acts on it, and the new value is stored at once.
        game.Press(Key.PadRightShoulder).Press(Key.PadRightShoulder).Wait(0.3f).Hover("FOV/Slider").Press(Key.PadRight);

        Assert.Equal(61f, Preferences.GetFloat("FOVSliderValue"));
    }

    private sealed class Browser : IBrowser
    {
        public string? Opened { get; private set; }

        public void Open(Uri address) => Opened = address.AbsoluteUri;
    }
}
