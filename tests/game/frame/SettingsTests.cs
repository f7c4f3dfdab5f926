/*
 * Drives the settings window and the menu's settings tab as a player would, then reads the
 * engine's state to see what took effect. The tests cover three concerns: choices that must
 * outlast a restart, the hand-over of view lock, pointer and clock between windows, and which way
 * out writes a save. Each test owns its game through a using declaration, and the steps from
 * MenuVerbs supply most of the waiting.
 */
namespace Corvanth.Tests;

public class SettingsTests
{
    private static InventoryController Windows => InventoryController.Instance;

    [Fact]
    public void Choices_made_in_the_menu_hold_in_a_world_after_a_restart()
    {
        using var game = Playtest.Start("Main Menu").PassSplash().Tap("Settings Tab");
        // The slider positions are fractions and the checks below hold the results: 15/40 gives a
        // field of view of 75, 0.1 gives 20 * log10(0.1) = -20 dB, and 0, which has no finite
        // logarithm, gives the floor of -80.
        game.Slide("FOV/Slider", 15f / 40f).Slide("Master Volume/Slider", 0.1f).Slide("Music Volume/Slider", 0f);
        game.Tap("Graphics Tab").Tap("Fps/Next").Tap("Anti-Aliasing/Next").Tap("Reflections/Switch");
        game.Slide("Resolution/Slider", 0f).Tap("Levels/Previous");
        // Checked before the restart as well, so a choice that never took effect can be told from
        // one that was not kept.
        AssertChosenPicture();

        // The world is opened directly after the relaunch, without a visit to the menu, so the
        // stored choices have to apply there by themselves.
        game.Relaunch().Open("Building");

        AssertChosenPicture();
        Assert.Equal((75f, 45), (game.Character.fieldOfView, GraphicsSettings.Current.FrameRateTarget));
        Assert.Equal(-20f, Audio.GetLevel(MixerGroup.Master), 0.01f);
        Assert.Equal(-80f, Audio.GetLevel(MixerGroup.Music));
        Assert.True(QualityPreset.WorldVolume!.Enabled && game.Player.AutoSave.Get());

        static void AssertChosenPicture()
        {
            var picture = GraphicsSettings.Current;
            Assert.Equal((5, 2, true, false), (picture.Level, picture.AntiAliasing, picture.Reflections, picture.Shadows));
            Assert.Equal((0.1f, WindowMode.Windowed), (picture.RenderScale, picture.WindowMode));
        }
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void A_stored_choice_outside_its_list_falls_back_to_the_default(int stored)
    {
        // The preference is written before the menu opens, because the selector has to meet the
        // bad value as it loads. 9 lies past the end of the list and -1 before its start; both
        // must give index 2.
        using var game = Playtest.Begin();
        Preferences.Set("TexturesHSelectorValue", stored);

        game.Open("Main Menu");

        Assert.Equal(2, MenuVerbs.Selector("Textures").index);
    }

    [Fact]
    public void Restarting_while_paused_gives_a_running_world()
    {
        using var game = Playtest.Start("Building").Press("Pause").Wait(0.3f);
        // Establishes that the clock really stands still first; otherwise the running clock after
        // the restart would prove nothing.
        Assert.Equal((0f, false), (Clock.Scale, Input.PointerIsCaptured));

        game.Tap("Open Settings").Tap("Restart");

        Assert.Equal((1f, false), (Clock.Scale, game.IsShown("Pause Panel")));
    }

    [Theory]
    [InlineData("Suicide")]
    [InlineData("Kill")]
    public void Dying_from_the_settings_keeps_the_view_locked(string button)
    {
        using var game = Playtest.Start("Building").OpenSettings().Tap(button);
        // The settings may still be open after the tap, and then Resume closes them. Either way
        // the dead player's view must stay locked and the pointer free.
        if (!Windows.IsSetingClosed)
            game.Tap("Actions/Resume");

        Assert.Equal((0f, true, false), (game.Player.Health.Get(), game.Player.ViewLocked.Get(), Input.PointerIsCaptured));
    }

    [Fact]
    public void The_gyroscope_switch_steers_the_view_only_where_there_is_a_sensor()
    {
        using var game = Playtest.Start("Building").OpenSettings().Tap("Gyroscope/Switch").Press(Key.Escape).Wait(0.6f);
        Vector3 looking = game.Player.LookDirection.Get();

        game.Wait(0.5f);
        Assert.False(Input.Gyroscope.Enabled);
        Assert.Equal(looking, game.Player.LookDirection.Get());

        // Until now the switch was on but no tilt had been fed in, and the view stood still. A
        // quarter turn about Y should bring the view round to the right, where X is 1.
        game.Tilt(Quaternion.Euler(0f, 90f, 0f)).Wait(0.5f);
        Assert.True(Input.Gyroscope.Enabled);
        Assert.Equal(Vector3.Right.X, game.Player.LookDirection.Get().X, 0.01f);
    }

    [Fact]
    public void The_settings_and_the_inventory_make_way_for_each_other()
    {
        using var game = Playtest.Start("Building").OpenInventory();

        game.Find<SettingButton>().OnSetting();
        game.Wait(0.6f);
        Assert.True(Windows.IsClosed && game.IsShown("General Tab") && game.Player.ViewLocked.Get());

        // The inventory is asked for through its state while the settings are open. The view must
        // be locked after both changes, so the window that closes may not release what the other
        // one holds.
        Windows.SetState.Try(ET.InventoryState.Normal);
        game.Wait(0.6f);
        Assert.True(!Windows.IsClosed && Windows.IsSetingClosed && !game.IsShown("Actions") && game.Player.ViewLocked.Get());
    }

    [Fact]
    public void The_settings_window_sounds_as_it_opens_and_closes_like_the_other_windows()
    {
        using var game = Playtest.Start("Building").Wait(0.5f);
        var heard = game.RecordSounds();

        game.OpenSettings().Press(Key.Escape).Wait(0.6f);

        // The meadow's pump and sprinkler start up meanwhile.
        Assert.Equal(["window-open", "window-close"], heard.Where(sound => sound.StartsWith("window-")));
    }

    [Theory]
    [InlineData("Save and Quit", true)]
    [InlineData("Quit to Menu", false)]
    public void Only_the_quit_that_says_so_saves(string button, bool saves)
    {
        using var game = Playtest.StartSaved("Building");

        game.OpenSettings().Click(button).WaitFor("Main Menu");

        // The false case also shows that neither StartSaved nor leaving writes this record by
        // itself.
        Assert.Equal(saves, SaveStore.Has("PlayerBuilding"));
    }
}
