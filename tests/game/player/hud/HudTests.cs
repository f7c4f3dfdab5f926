/*
 * Plays the game with its display on and reads back what labels, windows, the map, the compass and
 * the touch controls show. Many tests start from Meadow, send keys, clicks or fingers through
 * Playtest, let game time pass and then compare texts, visibility or player values. Layout tests
 * compare screen rectangles instead. Waits stand between input and assertion because windows,
 * prompts and held items need time to appear, and a starting value is read before the action that
 * changes it.
 */
using Wyndrel.Compass;

namespace Corvanth.Tests;

public sealed class HudTests
{
    /// <summary>
    /// The language is fixed to English because the tests compare literal texts. Only the Touch
    /// option is replaced; the other options keep their values.
    /// </summary>
    private static Playtest Meadow(bool touch = false) =>
        Playtest.Start("Building", options => options with { Touch = touch }).Speak("English").Wait(1f);

    /// <summary>
    /// A negative delta wounds and a positive one heals; the result tells whether the change was
    /// accepted.
    /// </summary>
    private static bool Hurt(Playtest game, float delta) => game.Player.ChangeHealth.Try(new HealthEventData(delta));

    [Fact]
    public void The_controls_tab_gives_a_label_one_row_with_the_keys_of_both_devices()
    {
        using var game = Meadow();
        game.Press("Inventory").Wait(0.6f).Click("Controls Tab").Wait(0.5f);
        // Each list becomes rows of name, key and pad text. Children without a Pad are not control
        // rows and are left out, otherwise reading their texts would fail.
        var lists = Scene.FindAll<ControlsList>()
            .Select(list => list.Object.Children.Where(child => child.Find("Pad") is not null)
                .Select(row => (Text(row, "Name"), Text(row, "Key/Text"), Text(row, "Pad"))).ToList())
            .ToList();

        Assert.Contains(lists, rows => rows.Contains(("Look", "Mouse", "Right Stick")));
        Assert.Contains(lists, rows => rows.Contains(("Laser", "L", "D-Down + A")));
        // If a control had one row for the keyboard and another for the pad, its name would appear
        // twice and the distinct count would fall below the row count.
        Assert.All(lists, rows => Assert.Equal(rows.Count, rows.DistinctBy(row => row.Item1).Count()));

        static string Text(SceneObject row, string path) => row.Find(path)!.Require<Label>().Text;
    }

    [Fact]
    public void Key_caps_name_the_key_of_the_device_used_last()
    {
        using var game = Meadow();
        game.Wield("Torch");
        const string light = "Situation/Light/Key";
        Assert.Equal("L", game.Wait(1f).Press(Key.W).TextOf(light));
        // The stick is pushed and then centred: the push makes the pad the last device, and
        // centring it stops the player from walking on.
        Assert.Equal("LT", game.PushStick(Stick.Left, 0f, 0.5f).PushStick(Stick.Left, 0f, 0f).Wait(0.1f).TextOf(light));

        // This button opens the inventory and is itself pad input, so the hints must name pad
        // buttons without any further switch.
        game.Press(Key.PadSelect).Wait(0.6f);
        string[] hints = ["Split", "Quick", "Close"];
        Assert.Equal(["LT", "RT", "Select"], hints.Select(hint => game.TextOf($"Hints/{hint}/Key")));
    }

    [Fact]
    public void A_wound_bleeds_for_five_seconds_but_a_heal_starts_no_bleeding()
    {
        using var game = Meadow();
        Hurt(game, -20f);
        // Health is read straight after the wound, before bleeding takes its share, so the 25 lost
        // later is the bleeding alone.
        float wounded = game.Player.Health.Get();
        Assert.Equal("5", game.Wait(0.3f).TextOf("Bleeding/Value"));

        game.Wait(7f);
        Assert.Equal(wounded - 25f, game.Player.Health.Get(), 0.01f);
        // The heal comes after the bleeding has run out; any earlier, the icon would still be
        // shown because of the wound.
        Assert.True(Hurt(game, 10f));
        Assert.False(game.IsShown("Ailments/Bleeding"));
    }

    [Fact]
    public void A_bandage_stops_the_pending_tick_and_the_slow_heal_never_raises_the_dead()
    {
        using var game = Meadow();
        game.Player.Health.Set(50f);
        game.Player.Bleed.Set(5f);
        game.Wait(0.5f).Player.Bleed.Set(0f);
        game.Player.HealthSlow.Set(12f);
        // The slow heal set to 12 brings 15 health, from 50 to 65, so the expected value is not
        // the plain sum of 62. A bleeding tick left pending would lower it.
        Assert.Equal(65f, game.Wait(5f).Player.Health.Get());

        game.Player.Health.Set(0f);
        game.Player.HealthSlow.Set(20f);
        Assert.Equal(0f, game.Wait(2f).Player.Health.Get());
    }

    [Fact]
    public void Each_tab_shows_its_own_window_and_closing_gives_back_the_hotbar_the_ailments_and_the_focus()
    {
        using var game = Meadow();
        // Nine seconds of bleeding outlast the four tabs at 0.3 seconds each, so the ailment still
        // has a reason to be shown once the window closes.
        game.Player.Bleed.Set(9f);
        game.OpenInventory();
        var blur = game.Find<PostVolume>("Post Processing Volume").depthOfField;
        (string, string)[] tabs = [("Map", "Map"), ("Controls", "Vary"), ("Bag", "Inventory"), ("Crafting", "Crafting")];
        foreach (var (tab, window) in tabs)
        {
            game.Click($"{tab} Tab").Wait(0.3f);
            Assert.True(GUIController.Instance.getWindows(window)!.IsOpen);
            // The Character window belongs to the Bag tab alone, so it must close when another tab
            // is chosen.
            Assert.Equal(tab == "Bag", GUIController.Instance.getWindows("Character")!.IsOpen);
        }

        Assert.True(blur.active);
        Assert.False(game.IsShown("Hotbar/Cell 1") || game.IsShown("Ailments/Bleeding"));
        // CloseWindow has to stay in the first operand, since the operands run left to right and
        // both checks need the window closed.
        Assert.True(game.CloseWindow().IsShown("Hotbar/Cell 1") && game.IsShown("Ailments/Bleeding"));
        Assert.False(blur.active);
    }

    // The inspector reaches the corner where the range shows the grenades held, and a sliver of the count peeked past its edge.
    [Fact]
    public void No_text_of_the_display_peeks_out_from_under_the_inspector()
    {
        using var game = Playtest.Start("Training").Give("Rifle", 1, "Hotbar").TakeOut("Rifle").Wait(1f);
        // Without this check the test could pass with no count on the display at all, and so with
        // nothing to peek out.
        Assert.True(game.IsShown("Grenades/Count"));

        game.OpenInventory().Click("Inventory/Cell 1").Wait(0.5f);
        var panel = game.FindShown("Windows/Inspector").ScreenBounds;
        foreach (var label in Scene.FindAll<Label>().Where(label => label.IsLive && label.Shown.Length > 0))
        {
            if (!label.Object.Path.Contains("Hud/"))
                continue;
            var text = Rect.Of(label.Object).ScreenBounds;
            // Under means the rectangles share some area, and within means the panel covers the
            // text fully. With a panel from 100 to 300 across, a text from 280 to 320 is under but
            // not within, so 20 units of it peek out.
            bool under = text.Min.X < panel.Max.X && panel.Min.X < text.Max.X && text.Min.Y < panel.Max.Y && panel.Min.Y < text.Max.Y;
            bool within = text.Min.X >= panel.Min.X && text.Max.X <= panel.Max.X && text.Min.Y >= panel.Min.Y && text.Max.Y <= panel.Max.Y;
            // Text in a group faded to zero alpha cannot be seen, so it may lie anywhere.
            Assert.False(under && !within && UiGroup.Over(label.Object).Alpha > 0f, $"{label.Object.Path} reads '{label.Shown}'");
        }

        Assert.True(game.CloseWindow().IsShown("Grenades/Count"));
    }

    [Fact]
    public void The_map_opens_with_icons_grid_and_a_sound_and_goes_back_to_the_corner_without()
    {
        using var game = Meadow();
        // Recording starts before the map opens, and the whole list is compared below, so an extra
        // or repeated sound fails the test as well as a missing one.
        var heard = game.RecordSounds();
        game.Press("Map").Wait(0.5f);
        var map = game.Find<qv_MiniMap>();
        Assert.Equal((1000f, true), (map.Zoom, game.Player.ViewLocked.Get()));
        Assert.All(["Squares/A1", "Squares/J10", "Icon (Meadow)/Badge"], part => Assert.True(game.IsShown(part)));

        game.Press("Map");
        // There is no wait after the second press, so zoom, view lock and icons must all have gone
        // back by the time Press returns.
        Assert.Equal((150f, false), (map.Zoom, game.Player.ViewLocked.Get()));
        Assert.False(game.IsShown("Icon (Meadow)/Badge"));
        Assert.Equal(["window-open", "window-close"], heard);
        game.Press(Key.KeypadPlus);
        Assert.Equal(80f, map.Zoom);
    }

    [Fact]
    public void Dying_with_the_map_open_keeps_the_view_locked_and_a_revival_restores_the_display()
    {
        using var game = Meadow().Press("Map");
        game.Player.Health.Set(0f);
        // Closing the map normally unlocks the view, but the player is dead by now, so the same
        // key must leave it locked.
        game.Wait(4.5f).Press("Map");
        Assert.True(game.Player.ViewLocked.Get());
        Assert.False(game.IsShown("Compass/Degrees"));

        game.Click("Respawn/Anywhere").Wait(4f);
        Assert.False(game.Find<qv_MiniMap>().isFullScreen);
        Assert.True(game.IsShown("Compass/Degrees") && game.IsShown("Vitals/Health/Value"));
    }

    [Fact]
    public void The_compass_reads_the_heading_and_carries_the_mark_set_on_the_map()
    {
        using var game = Meadow();
        Assert.Equal("0", game.TextOf("Compass/Degrees"));
        // One unit of mouse travel turns the view 0.12 degrees, so about 754 units make 90.5. The
        // extra half degree keeps a small float error from reading as 89.
        game.Look(90.5f / 0.12f, 0f).Wait(0.6f);
        Assert.Equal("90", game.TextOf("Compass/Degrees"));
        // An offset near zero puts the E mark at the middle of the strip, in agreement with the
        // number.
        Assert.InRange(game.FindShown("Graduations/E").Offset.X, -4f, 4f);

        var markers = game.Find<CompassManager>().GetMarkers();
        // The count is copied because markers is the manager's own list and changes with the
        // clicks below.
        int landmarks = markers.Count;
        game.Press("Map").Wait(1f).MoveMouse(800f, 500f).Press(Key.MouseLeft).Step(2);
        Assert.Equal(landmarks + 1, markers.Count);
        // A second click at the same spot takes the mark away again instead of adding another.
        game.Wait(1f).Press(Key.MouseLeft).Step(2);
        Assert.Equal(landmarks, markers.Count);
    }

    /// <summary>
    /// The offsets are in screen units from the stick's home. A long push straight up runs, a short
    /// one walks, and a long push sideways walks too, so distance alone does not decide.
    /// </summary>
    [Theory]
    [InlineData(0f, 200f, true)]
    [InlineData(0f, 40f, false)]
    [InlineData(-150f, 0f, false)]
    public void The_touch_stick_runs_only_when_pushed_right_forward(float right, float up, bool runs)
    {
        using var game = Meadow(touch: true);
        Vector2 home = game.FindShown("Walking/Home").ScreenPosition;
        // The first touch puts the finger down on the stick and the second drags it; both use
        // finger 1, so they count as one gesture.
        game.Touch(1, home.X, home.Y).Touch(1, home.X + right, home.Y + up).Wait(0.3f);
        // The upper bound is slightly above 1 to allow for float error in a full push.
        Assert.InRange(game.Player.MovementInput.Get().Length(), 0.4f, 1.001f);
        Assert.Equal(runs, game.Player.Run.Active);
        Assert.Equal(Vector2.Zero, game.Lift(1).Player.MovementInput.Get());
    }

    [Theory]
    [InlineData(96f)]
    [InlineData(192f)]
    public void A_finger_on_the_look_area_is_measured_in_inches_of_the_real_screen(float dpi)
    {
        using var game = Meadow(touch: true);
        // The screen width is passed in millimetres: 1920 pixels at 96 dots per inch are 20 inches
        // or 508 mm, and at 192 they are 254 mm.
        Display.MeasureScreen(1920, (int)MathF.Round(1920f / dpi * 25.4f));
        var area = game.Find<Pellmore.PNX.TouchArea>();
        game.Touch(1, 640f, 400f).Touch(1, 680f, 400f).Touch(1, 720f, 400f);
        // The last movement is 40 pixels, about 0.417 inches at 96 dots per inch and 0.208 at 192.
        // The curve is evaluated at that distance and scales it, so the same drag gives a
        // different result on each screen.
        float inches = 40f / Display.Dpi;
        Assert.Equal(inches * area.deadzoneCurve.Evaluate(inches), area.deltaFingerPositionInches.X, 0.0001f);
    }

    [Fact]
    public void A_finger_turns_the_view_only_while_it_moves_and_the_use_button_picks_an_item_up()
    {
        using var game = Meadow(touch: true);
        // The first movement only begins the drag.
        game.Touch(1, 640f, 400f).Touch(1, 690f, 400f).Touch(1, 740f, 400f).Step(3);
        float turned = Bearing.Of(game.Player.Object.Forward);
        Assert.InRange(turned, 5f, 45f);
        // The finger is still down but at rest for this half second, so the heading may drift by
        // no more than the tolerance.
        Assert.Equal(turned, Bearing.Of(game.Wait(0.5f).Player.Object.Forward), 0.5f);

        int beans = game.Lift(1).Count("Canned Beans");
        Vector3 ahead = game.Player.Object.ToWorldPoint(new Vector3(0f, 0.3f, 1.2f));
        var tin = InventoryController.Instance.PutDown(game.Stack("Canned Beans"), ahead, Quaternion.Identity)!;
        // The first wait lets the tin come to rest, the second lets the button appear once the tin
        // is looked at.
        game.Wait(1.5f).LookAt(tin).Wait(0.3f).Click("Situation/Use");
        Assert.Equal(beans + 1, game.Count("Canned Beans"));
    }

    [Fact]
    public void The_course_levers_bring_out_the_instruments_and_add_the_spawn_points()
    {
        using var game = Playtest.Start("Training").Speak("English").Wait(1f);
        var wakingPlaces = game.Player.Require<PlayerDeathHandler>().v3Points;
        // The number is copied before any lever is pulled, because the list itself grows when the
        // points are gathered.
        int places = wakingPlaces.Count;

        Pull("Show");
        Assert.True(game.IsShown("Instruments/Dial"));
        Pull("Gather");
        Assert.Equal(places + Scene.FindAllByTag("Spawn Point").Count, wakingPlaces.Count);
        Pull("Hide");
        Assert.False(game.IsShown("Instruments/Dial"));

        // Puts the player 1.2 metres from the lever and 1.3 below its handle, aims at it, and
        // checks the prompt before pressing the key, so a pull at the wrong lever fails here
        // rather than in a later assertion.
        void Pull(string lever)
        {
            var handle = game.Find($"Instrument Levers/{lever}/Switch");
            var front = handle.Parent!.Forward.Flat * -1.2f;
            game.Teleport(handle.Position + front - Vector3.Up * 1.3f).LookAt(handle).Wait(0.3f);
            Assert.Equal(lever switch { "Show" => "Show instruments", "Hide" => "Hide instruments", _ => "Gather spawn points" },
                game.TextOf("Prompt/Line/Text"));
            game.Press(Key.E).Wait(0.2f);
        }
    }

    [Fact]
    public void The_inspect_button_shows_with_a_gun_and_a_finger_on_it_inspects_the_gun()
    {
        using var game = Meadow(touch: true);
        Assert.False(game.IsShown("Situation/Inspect"));
        game.Wield("Rifle");
        // The wait gives the rifle time to be drawn before the button is used.
        game.Wait(1.5f).Click("Situation/Inspect").Step();
        Assert.True(game.Character.IsInspecting());
    }

    [Fact]
    public void The_city_map_shows_the_whole_town_from_the_corner_and_never_zooms()
    {
        using var game = Playtest.Start("City").Wait(1f);
        var map = game.Find<qv_MiniMap>();
        float land = map.Span;
        // The corner map already spans the full land size, so neither the zoom keys nor the
        // full-screen map may change the span.
        Assert.Equal(Land.Current!.size, land);

        game.Press(Key.KeypadPlus).Press(Key.KeypadPlus).Wait(0.5f);
        Assert.Equal(land, map.Span);
        game.Press("Map").Wait(0.5f);
        Assert.Equal(land, map.Span);
    }

    [Fact]
    public void The_use_button_pictures_getting_into_a_car_and_goes_in_the_seat()
    {
        using var game = Playtest.Start("Training", options => options with { Touch = true }).Wait(1f);
        var car = game.Find("Vehicles/Motor Pool/Ute");
        var button = game.Find<TargetButton>();
        // The point where a driver gets out lies beside the car, which brings the door within
        // reach.
        game.Teleport(car.Require<VehicleInter>().DownPoint.Position).Wait(1.2f);
        game.LookAt(car.GetInChildren<CarDoor>()!.Object).Wait(0.3f);
        Assert.Equal(("car", true), (button.image.Picture?.Name, game.IsShown("Situation/Use")));

        game.Click("Situation/Use").Wait(0.5f);
        Assert.True(game.Player.Driving.Get());
        Assert.False(game.IsShown("Situation/Use"));
    }

    [Theory]
    [InlineData("Training", false)]
    [InlineData("IsLand", false)]
    [InlineData("IsLand", true)] // the death screen's map shows part of the island, and names at its edge
    [InlineData("OpenWord", false)]
    public void No_badge_or_name_on_the_open_map_lies_over_another_and_no_name_under_a_badge_the_arrow_or_past_the_edge(
        string world, bool dead)
    {
        using var game = Playtest.Start(world).Wait(1f);
        // A dead player sees the map on the death screen, so no key is pressed; the move
        // beforehand decides which part of the island it shows.
        if (dead)
            game.Teleport(new Vector3(300f, 22f, 300f)).Wait(0.5f).Player.Health.Set(0f);
        else
            game.Press("Map");
        game.Wait(1.5f);
        // Icons and captions that have faded out are dropped here, because overlapping while
        // invisible does no harm.
        var icons = Scene.FindAll<Fenwray.MiniMap.MapIcon>().Where(icon => icon.group.Alpha > 0f).ToList();
        var named = icons.Where(icon => icon.captionGroup.Alpha > 0f && icon.caption.Text.Length > 0).ToList();

        // The minimum keeps the loops below from passing on an empty map. The death screen shows
        // only a part, so two names are enough there and six are needed elsewhere.
        Assert.True(named.Count > (dead ? 1 : 5));
        if (world == "OpenWord") // the smith's badge lies under the town's, so the town's name goes above
            Assert.Contains("West Town", named.Select(icon => icon.caption.Text));
        for (int i = 0; i < icons.Count; i++)
        {
            // Starting after the current icon compares each pair once and never an icon with
            // itself.
            foreach (var other in icons.Skip(i + 1))
            {
                bool overlap = Overlap(icons[i].badge.ScreenBounds, other.badge.ScreenBounds);
                Assert.False(overlap, $"{icons[i].Object.Name} and {other.Object.Name}");
            }
        }

        var arrow = game.Find<Fenwray.MiniMap.MapSheet>().playerIcon.ScreenBounds;
        var view = Rect.Of(game.Find<Fenwray.MiniMap.qv_MiniMapUI>().mask.Object).ScreenBounds;
        foreach (var icon in named)
        {
            var caption = icon.caption.Rect.ScreenBounds;
            string name = icon.caption.Text;
            Assert.False(Overlap(caption, arrow), $"The arrow is over {name}");
            // Only the left and right edges are checked, against the mask that frames the map.
            Assert.True(caption.Min.X >= view.Min.X && caption.Max.X <= view.Max.X, $"{name} runs past the edge");
            foreach (var other in icons.Where(other => other != icon))
            {
                Assert.False(Overlap(caption, other.badge.ScreenBounds), $"{other.caption.Text}'s badge is over {name}");
                // A caption that is hidden still has a rectangle, so captions are compared only
                // when both are shown.
                if (named.Contains(other))
                    Assert.False(Overlap(caption, other.caption.Rect.ScreenBounds), $"{name} and {other.caption.Text}");
            }
        }

        // The comparisons are strict, so rectangles that merely touch do not overlap: 0 to 10 and
        // 10 to 20 are apart.
        static bool Overlap(Bounds2 a, Bounds2 b) =>
            a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
    }
}
