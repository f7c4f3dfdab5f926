/*
 * Checks gamepad chords, in which D-Down is held while a second button gives it another meaning,
 * together with the key caps shown on screen. Each test first reads a cap as the keyboard shows
 * it, then uses the pad and reads it again; two of them finally press a key to see it change back.
 * Beyond the wanted effect, the tests look for the unwanted one: the plain action of the second
 * button must not happen too.
 */
namespace Corvanth.Tests;

/// <summary>The actions that began as keyboard keys, done by the gamepad alone, with caps that follow the device in hand.</summary>
public sealed class GamepadActionsTests
{
    [Fact]
    public void The_pad_pours_from_a_bottle_opens_the_parachute_and_resets_the_pen()
    {
        using var game = Yard.Open().Holding("Water Bottle");
        game.AimAtDevice(game.Device("Rain Catcher"));
        Assert.Equal("Alt", game.TextOf("Liquid/Pour/Key/Text"));

        var bottle = game.Player.EquippedItem.Get()!.GetPropertyValue("Liquid Value")!;
        int full = bottle.Int.Current;
        float thirst = game.Player.Thirst.Get();
        game.Hold(Key.PadDown, Key.PadRightTrigger);
        Assert.Equal("D-Down + RT", game.TextOf("Liquid/Pour/Key/Text"));
        // The trigger is let go before D-Down, so that it is at no time held alone with its plain
        // meaning.
        game.Wait(2f).Release(Key.PadRightTrigger, Key.PadDown).Wait(0.1f);
        int poured = bottle.Int.Current;
        // Two seconds of pouring must take at least 20 from the bottle. The equal reading two
        // seconds later shows that the flow stopped on release, and the steady thirst that nothing
        // was drunk.
        Assert.InRange(poured, 0, full - 20);
        game.Wait(2f);
        Assert.Equal(poured, bottle.Int.Current);
        Assert.Equal(thirst, game.Player.Thirst.Get(), 0.5f);
        Assert.Equal("Alt", game.Press(Key.N).TextOf("Liquid/Pour/Key/Text"));

        var parachute = game.Find("Parachutist").Find("Parachute")!;
        game.Press(Key.PadUp).Wait(0.2f);
        Assert.True(parachute.Active);

        var inmates = game.Find("Reset Pen").Find("Inmates")!;
        // The list is a copy taken before the reset, so the old inmates can be told from the new.
        // With three penned, three unknown ones must be found afterwards; the check for a
        // non-empty list keeps 0 = 0 from passing.
        var penned = inmates.Children.ToList();
        game.Hold(Key.PadDown, Key.PadLeftShoulder).Release(Key.PadLeftShoulder, Key.PadDown).Wait(0.2f);
        Assert.NotEmpty(penned);
        Assert.Equal(penned.Count, inmates.Children.Count(cannibal => !penned.Contains(cannibal)));
    }

    [Fact]
    public void D_down_works_the_patrol_car_without_pressing_the_buttons_under_it_and_the_push_cap_follows_the_device()
    {
        using var game = ProvingGround.Open();
        var car = game.Drive("Patrol Car").Require<TorvaleController>();
        game.Wait(0.5f);
        Assert.Equal("J", game.TextOf("Patrol Keys/Siren/Key/Text"));

        foreach (var (action, button) in new[]
        {
            ("Siren", Key.PadSouth), ("Searchlight", Key.PadNorth), ("Beacons", Key.PadWest), ("Loudhailer", Key.PadEast),
        })
        {
            game.Hold(Key.PadDown, button);
            // The press is read while the chord is still held, before the release and the wait
            // move the game on.
            Assert.True(Input.Action(action).WasPressed, action);
            game.Release(button, Key.PadDown).Wait(0.2f);
        }

        // Y alone leaves the car, as the press further down does. Still driving after the four
        // chords shows that D-Down held that meaning back.
        Assert.True(car.Driving && car.lights.lightConfiguration.enableSignalLight);
        Assert.Equal("D-Down + A", game.TextOf("Patrol Keys/Siren/Key/Text"));
        Assert.Equal("D-Down + Y", game.TextOf("Patrol Keys/Searchlight/Key/Text"));

        game.Press(Key.PadNorth).Wait(0.5f).LookAt(car.Object).Wait(0.3f);
        Assert.Equal("D-Up", game.TextOf("Push/Key/Text"));
        Assert.Equal("F", game.Press(Key.N).TextOf("Push/Key/Text"));
    }

    [Fact]
    public void D_down_and_a_held_RB_free_the_pointer_for_the_clock_panel_and_letting_go_returns_to_play()
    {
        using var game = Playtest.Start("Training").Wait(1f);
        var clock = game.Find<TimeOfDay>();
        var panel = game.Find<UiGroup>("Clock Panel");
        var view = game.Player.Object.Rotation;
        Assert.Equal("Alt", game.TextOf("Clock Hint/Key/Text"));

        game.Press(Key.PadEast).Press(Key.PadEast).Wait(0.2f);
        Assert.Equal("D-Down + RB", game.TextOf("Clock Hint/Key/Text"));
        // D-Down is needed just to open the panel. From here RB alone keeps it open and the
        // pointer free, until it is released at the end.
        game.Hold(Key.PadDown, Key.PadRightShoulder).Release(Key.PadDown).Wait(0.1f);
        Assert.True(panel.Alpha == 1f && !Input.PointerIsCaptured);

        bool stopped = clock.m_StopTime;
        game.PadPoint(game.FindShown("Stop Time")).Press(Key.PadSouth).Wait(0.2f);
        Assert.Equal(!stopped, clock.m_StopTime);
        Assert.True(game.Player.IsGrounded.Get(), "A clicked and jumped too.");

        var slider = game.Find<Slider>("Time Slider");
        game.PadPoint(slider.Rect).Hold(Key.PadSouth);
        // The knob is dragged to 2% of the track, about half an hour past midnight. The range up
        // to 0.08, nearly two hours, allows for an imprecise drop.
        game.PadPoint(slider.track.ScreenBounds.PointAt(new Vector2(0.02f, 0.5f))).Release(Key.PadSouth).Wait(0.1f);
        Assert.InRange(clock.NormalizedTime, 0f, 0.08f);

        // The right stick steered the pointer all this while, and must not have turned the player
        // as well.
        Assert.Equal(view, game.Player.Object.Rotation);

        game.Release(Key.PadRightShoulder).Wait(0.1f);
        Assert.True(panel.Alpha == 0f && Input.PointerIsCaptured);
    }
}
