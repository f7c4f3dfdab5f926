/*
 * Plays the radial building menu through simulated input and checks what it selects, what it
 * charges and when it locks the camera. Most tests start on a bare plot, and StartAtWall adds a
 * foundation and a wall with the hammer aimed at it. PointInMenu leaves the menu open on an entry,
 * so a test must still click or let go of "Aim", while ChooseInMenu carries the choice through.
 * Unlocked reads which entries can be taken at that moment.
 */
using Corvanth.Building;
using static Corvanth.Tests.Plot;

namespace Corvanth.Tests;

public sealed class RadialMenuTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // confirmed by a click, with the right button let go afterwards
    public void An_upgrade_is_paid_once_and_locks_the_tiers_up_to_it(bool clicked)
    {
        // The upgrade costs 75 stone, so 200 must end at 125. A click followed by the release
        // would leave 50 if both of them paid.
        using var game = StartAtWall(out var wall).Give("Stone", 200).PointInMenu("Stone");

        if (clicked)
            game.Press("Fire");
        game.Release("Aim").Step();

        Assert.Equal((125, ET.MaterialType.Stone), (game.Count("Stone"), wall.m_PieceType));
        Assert.False(game.Player.ViewLocked.Get());
        // The menu is opened again on the upgraded wall: Wood and Stone are now both missing from
        // the unlocked entries.
        game.PointInMenu("Wood");
        Assert.Equal(["Rotate", "Demolish", "Close"], Unlocked(game));
    }

    [Theory]
    [InlineData(2, 65f, 0)]
    [InlineData(1, 55f, 1)]
    public void A_hammer_blow_mends_a_wall_with_its_own_material(int stone, float health, int stoneLeft)
    {
        // The upgrade takes 75 stone first, so the blow finds just 2 or 1 left. A mending blow
        // uses 2 stone and adds 10 health, from 55 to 65; with 1 stone the wall stays at 55 and
        // the stone is kept.
        using var game = StartAtWall(out var wall).Give("Stone", 75 + stone).ChooseInMenu("Stone");
        wall.Require<HitBox>().ReceiveDamage(new HealthEventData(-50f));

        game.Wait(1f).Press("Fire").Wait(0.8f);

        Assert.Equal((health, stoneLeft), (wall.Entity.Health.Get(), game.Count("Stone")));
        Assert.Equal(stoneLeft > 0, game.ShowsText("Need Stone"));
    }

    [Theory]
    [InlineData("window", true)]
    [InlineData("death", true)]
    [InlineData("empty hands", false)]
    public void An_interrupted_menu_does_nothing(string interruption, bool staysLocked)
    {
        // Demolish is the entry under the pointer, so a menu that still acted on the release would
        // remove the wall.
        using var game = StartAtWall(out var wall).PointInMenu("Demolish");

        if (interruption == "window")
            game.OpenInventory();
        else if (interruption == "death")
            game.Player.ChangeHealth.Try(new HealthEventData(-1000f));
        else
            game.Player.ChangeEquippedItem.Try(null, true);
        // Two frames pass with the button still down, so the interruption takes effect before the
        // release. An open window or death keeps the view locked afterwards; empty hands give it
        // back.
        game.Step(2).Release("Aim").Wait(0.3f);

        Assert.True(wall.Exists);
        Assert.False(game.RadialMenu.IsOpen || game.Player.SelectHammer.Active);
        Assert.Equal(staysLocked, game.Player.ViewLocked.Get());
    }

    [Fact]
    public void Walking_leaves_the_view_locked_and_a_tap_chooses_the_foundation()
    {
        using var game = Start().TakeOut("Building Plan").Hold("Aim").HoldFor(Key.W, 0.2f);
        Assert.True(game.Player.ViewLocked.Get());

        Assert.Equal("Foundation", game.Release("Aim").Builder.CurrentPreviewPiece?.Name);
    }

    [Fact]
    public void A_finger_dragged_up_from_the_build_button_chooses_the_wall()
    {
        using var game = Playtest.Start("Building", options => options with { Touch = true }).Wait(0.5f);
        var button = game.FindShown("Build Button").ScreenPosition;

        // The finger lands on the button, moves 80 up while still down, and chooses by lifting.
        game.Touch(1, button.X, button.Y).Wait(0.1f).Touch(1, button.X, button.Y + 80f).Wait(0.1f).Lift(1).Step();

        Assert.Equal("Wall", game.Builder.CurrentPreviewPiece?.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a touch screen has no key to name, and no gap is left for one
    public void The_build_button_names_its_key_only_where_there_is_one(bool touch)
    {
        using var game = Playtest.Start("Building", options => options with { Touch = touch }).Wait(0.5f);
        var (symbol, text) = (game.FindShown("Build Button/Symbol").ScreenBounds, game.FindShown("Build Button/Text").ScreenBounds);
        // The key is looked up with Find and not FindShown, because the touch case expects no key
        // on show.
        float key = game.Find("Build Button/Key").Require<Rect>().ScreenBounds.Size.X;

        const float Gap = 8f;
        // With a key the distance is gap, key, gap: a key 20 wide gives 36. On touch it is the
        // single gap of 8.
        Assert.Equal(touch ? Gap : key + 2f * Gap, text.Min.X - symbol.Max.X, 1f);
    }

    [Fact]
    public void A_cleared_cabinet_forbids_building_until_it_is_used_again()
    {
        using var game = StartAtWall(out var wall);
        var locker = game.Place("Locker", At(-1f, Deck, 0f));
        var cabinet = game.Place("Territory Cabinet", At(1f, Deck, 0f));

        game.AimHammerAt(cabinet).ChooseInMenu("Authority Clear");
        // With the authority cleared, the wall's menu unlocks nothing, not even Close, while the
        // locker's still unlocks Close. The menu stays open after PointInMenu, so "Aim" is
        // released before the hammer turns to the next target.
        Assert.Empty(Unlocked(game.AimHammerAt(wall).PointInMenu("Close")));
        Assert.Equal(["Close"], Unlocked(game.Release("Aim").AimHammerAt(locker).PointInMenu("Close")));
        game.Release("Aim").LookAt(At(0f, Deck, -1.5f)).ChoosePiece("Wall").Step();
        Assert.False(game.Builder.PlacementAllowed);

        // The first use after clearing just restores the right to build and opens no window; the
        // second opens the cabinet.
        game.LookAt(cabinet.Object).Press("Interact");
        Assert.True(InventoryController.Instance.IsClosed);
        Assert.True(game.LookAt(At(0f, Deck, -1.5f)).Builder.PlacementAllowed);
        game.LookAt(cabinet.Object).Press("Interact");
        Assert.False(InventoryController.Instance.IsClosed);
    }

    [Fact]
    public void The_wheel_of_the_training_ground_takes_scrolling_and_clicks_only_while_open()
    {
        using var game = Playtest.Start("Training").Wait(0.3f).Give("Wood", 100).TakeOut("Building Plan");
        // Clicks before the wheel has been opened must choose nothing.
        game.Teleport(game.Find("Building Yard").Position).Face(0f, 25f).Press("Fire").Press("Fire");
        Assert.Null(game.Builder.CurrentPreviewPiece);

        // Here "Aim" is pressed and not held, and the wheel waits for a click. The first one takes
        // the foundation, and the spare clicks must not spend any of the 100 wood.
        game.Press("Aim").Press("Fire").Press("Fire").Press("Fire");
        Assert.Equal(("Foundation", 100), (game.Builder.CurrentPreviewPiece?.Name, game.Count("Wood")));
        Assert.False(game.RadialMenu.IsOpen);

        game.Press("Aim").Scroll(1f).Press("Fire").Press("Fire");
        Assert.Equal("Wall", game.Builder.CurrentPreviewPiece?.Name);

        // Two notches back reach an entry that clears the preview and closes the wheel, with the
        // plan still in hand.
        game.Press("Aim").Scroll(-1f).Scroll(-1f).Press("Fire");
        Assert.Null(game.Builder.CurrentPreviewPiece);
        Assert.False(game.Player.SelectBuildable.Active);
        Assert.Equal("Building Plan", game.Player.EquippedItem.Get()?.Name);
    }

    [Fact]
    public void The_highlight_follows_the_pointer_as_quickly_at_ten_frames_a_second_as_at_sixty()
    {
        float[] behind = [.. new[] { 60f, 10f }.Select(HighlightLagAfterATurn)];
        Assert.Equal(behind[0], behind[1], 1f);

        // Returns how many degrees the highlight is from its goal 0.2 seconds after a turn. A lag
        // that depended on the frame count would differ between the two rates.
        static float HighlightLagAfterATurn(float frameRate)
        {
            using var game = Start().TakeOut("Building Plan").PointInMenu("Wall");
            game.FrameSeconds = 1f / frameRate;
            // The wait is one frame shorter to make up for the frame of the look itself: 12 frames
            // in all at sixty a second, 2 at ten.
            game.Look(0f, -200f).Wait(0.2f - game.FrameSeconds);

            float segment = 360f / game.RadialMenu.Segments.Count();
            // A segment's angle is its middle and FillStart is an edge, hence the half segment:
            // with 8 segments, one at 90 starts at 67.5. DeltaAngle measures the short way round,
            // so 359 and 1 are 2 apart.
            float wanted = game.RadialMenu.SelectedSegment!.angle - segment / 2f;
            return Math.Abs(Maths.DeltaAngle(game.RadialMenu._cursor.FillStart, wanted));
        }
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static Playtest StartAtWall(out BuildingPiece wall)
    {
        var game = Start();
        game.StandOnFoundation();
        wall = game.Build("Wall", At(0f, Deck, 1.5f));
        return game.AimHammerAt(wall);
    }

    /// <summary>
    /// The filter is lazy and runs when the assertion reads it, so the menu must still be in the
    /// state under test.
    /// </summary>
    private static IEnumerable<string> Unlocked(Playtest game) =>
        game.RadialMenu.Segments.Where(button => button.unlocked).Select(button => button.id);
}
