/*
 * Plays through the handling of held items and the view: firing, throwing, reloading, swapping,
 * leaning, and the motion of arms and camera. Most tests call Holding, which opens a small scene
 * described in Range and puts an item in the hand; the others use a full world or a shared stage.
 * They press keys, let game time pass and read the state. The pauses matter, since many checks ask
 * what holds midway through an action and what holds once it has ended.
 */
using Quillmoor.Tallowrun;

namespace Corvanth.Tests;

public sealed class CharacterTests
{
    /// <summary>
    /// The scene's numbers are what the tests rely on. The floor's top is at 19.5 + 0.5 = 20, where
    /// the player stands. The wall's near face is at 0.7 - 0.1 = 0.6, close enough to stop a lean
    /// that way. The gun holds 5 rounds, starts with 1 and takes one at a time.
    /// </summary>
    private const string Range = """
        kind: ItemData
        Pellet: { category: Misc, mesh: sack, stackSize: 50 }
        Peashooter: { category: Gun, mesh: sack, properties: { Ammo: 5, Current Ammo: 1, Damage: 1 } }
        Dud: { category: Misc, mesh: sack, stackSize: 5 }
        ---
        Thrown Dud: {}
        ---
        kind: Scene
        Range:
          base: World
          children:
            Player/Eyes/Look/Sway/Shake/Camera/Arms/Stance/Draw/Carry/Item/Held:
              children:
                Peashooter: { use: Held Item, Weapon: { weaponType: 1, ammoName: Pellet, automatic: true, cycledReload: true, reloadCount: 1 } }
                Dud: { use: Held Item, Weapon: { weaponType: 4, prefabProjectile: Thrown Dud } }
            Player: { at: [0, 20, 0] }
            Interface: { StartupItems: { StartItem: false } }
            Floor: { at: [0, 19.5, 0], BoxCollider: { size: [100, 1, 100] } }
            Wall: { at: [0.7, 21, 0], BoxCollider: { size: [0.2, 2, 2] } }
        """;

    [Theory]
    [InlineData("Inspect", 1, "item-equip")]
    [InlineData("Lower", 2, "rustle rustle")]
    [InlineData("Pause", 2, "window-open window-close")]
    [InlineData("Console", 2, "window-open window-close")]
    public void Handling_the_rifle_pausing_and_the_console_are_heard(string action, int presses, string sounds)
    {
        using var game = Playtest.Start("Building").Wait(0.5f);
        game.Wield("Rifle");
        // Recording starts a second after the rifle is taken up, so the sounds of drawing it stay
        // out.
        var heard = game.Wait(1f).RecordSounds();

        for (int press = 0; press < presses; press++)
            game.Press(action).Wait(0.8f);

        string[] expected = sounds.Split(' ');
        // Other sounds are dropped but order and repeats are kept, so a sound heard twice or in
        // the wrong order fails.
        Assert.Equal(expected, heard.Where(expected.Contains));
    }

    [Fact]
    public void A_swap_cancels_a_throw_and_takes_nothing_from_the_next_item()
    {
        using var game = Holding("Dud", 3);
        game.Put("Pellet", 10, "Hotbar", 2);

        game.Press("Fire").Wait(1.5f);
        // A throw left alone costs one, 3 to 2, which shows that 1.5 seconds is enough for it to
        // finish.
        Assert.Equal(2, game.Count("Dud", "Hotbar"));

        // The swap comes 0.2 seconds into the second throw. Neither stack may shrink, as the item
        // could otherwise be taken from whatever slot is then in hand.
        game.Press("Fire").Wait(0.2f).Press(Key.Digit2).Wait(1.5f);
        Assert.Equal((2, 10), (game.Count("Dud", "Hotbar"), game.Count("Pellet", "Hotbar")));
        Assert.False(game.Character.IsThrowingGrenade());
    }

    [Theory]
    [InlineData(Key.V, 0.1f)]
    [InlineData(Key.H, 0.5f)]
    public void A_swap_during_a_stab_or_while_holstering_follows_when_that_ends(Key key, float heldSeconds)
    {
        using var game = Holding("Peashooter");

        game.HoldFor(key, heldSeconds).Press(Key.Digit2);
        // The swap is asked for but has to wait, so the gun is still in hand here and the empty
        // slot follows later.
        Assert.Equal("Peashooter", game.Character.equippedWeapon!.Object.Name);

        game.Wait(1.5f);
        Assert.Equal(("Empty", false), (game.Character.equippedWeapon.Object.Name, game.Character.IsHolstered()));
    }

    [Fact]
    public void Rounds_go_in_one_by_one_until_the_magazine_is_full()
    {
        using var game = Holding("Peashooter").Give("Pellet", 10);

        game.Press(Key.R).WaitUntil(() => !game.Character.IsReloading());

        // One round was in the gun, so four go in: 1 + 4 = 5 loaded and 10 - 4 = 6 left.
        Assert.Equal((5, 6), (game.Character.equippedWeapon!.GetAmmunitionCurrent(), game.Count("Pellet")));
    }

    [Fact]
    public void Buttons_let_go_under_a_window_stay_let_go_and_walking_does_not_unlock_the_view()
    {
        using var game = Holding("Peashooter");

        // The buttons go down before the window opens and up while it is open, which is when a
        // release could be missed and leave the player firing or running.
        game.Hold(Key.MouseLeft, Key.LeftShift).Press(Key.Tab).Release(Key.MouseLeft, Key.LeftShift).HoldFor(Key.W, 0.6f);

        Assert.True(game.Player.ViewLocked.Get());
        Assert.False(game.Character.holdingButtonFire || game.Character.holdingButtonRun || Input.PointerIsCaptured);
        Assert.True(game.Press(Key.Tab).Step(2).Player.ViewLocked.Is(false) && Input.PointerIsCaptured);
    }

    [Fact]
    public void The_view_turns_with_the_mouse_stops_short_of_the_zenith_and_leans_only_where_there_is_room()
    {
        using var game = Holding("Peashooter");

        // Towards the wall the eyes stay where they are; the other way, below, they move the full
        // 0.4.
        Assert.Equal(0f, game.Hold(Key.C).Wait(1f).Eyes.Position.X, 0.02f);
        Assert.Equal(-0.4f, game.Release(Key.C).Hold(Key.Z).Wait(1f).Eyes.Position.X, 0.02f);

        // A move of 250 turns the view by 30 degrees. The 5000 is far more than needed to reach
        // the limit, so the pitch must stop at -85.
        game.Release(Key.Z).Look(250f, 5000f).Wait(1f);
        Assert.Equal(30f, game.Player.Object.EulerAngles.Y, 0.1f);
        Assert.Equal(-85f, game.Find<CameraLook>().Pitch, 0.1f);
    }

    [Fact]
    public void The_hand_stays_on_its_hold_while_running_and_turning()
    {
        using var game = Holding("Peashooter");
        var arm = game.Find<CharacterKinematics>().right.arm;

        // Running and a sharp turn move the body a lot within a frame, so an arm solved before the
        // body's last move would trail its target.
        game.Hold(Key.W, Key.LeftShift).Wait(0.2f).Look(-300f, 0f).Step(2);

        Assert.InRange(Vector3.Distance(arm.hand.Position, arm.Target.Position), 0f, 0.001f);
        Assert.InRange(Vector3.Distance(arm.hold.Position, game.Character.equippedWeapon!.Object.Position), 0f, 0.001f);
    }

    [Fact]
    public void With_its_offset_kept_a_hand_stays_where_it_was_before_the_reach()
    {
        using var game = Holding("Peashooter");
        var kinematics = game.Find<CharacterKinematics>();
        kinematics.maintainTargetPositionOffset = kinematics.maintainTargetRotationOffset = true;
        var arm = kinematics.right.arm;

        game.Step(2);

        Assert.InRange(Vector3.Distance(arm.hand.Position, arm.free.Position), 0f, 0.001f);
        // The target has to be well away from the hand, or the check above would also hold for a
        // hand that had simply reached it.
        Assert.True(Vector3.Distance(arm.hand.Position, arm.Target.Position) > 0.05f);
    }

    [Fact]
    public void Given_weight_the_view_s_offset_takes_the_held_item_s_pose_too()
    {
        using var game = RangeStage.Start().Wait(0.5f);
        var view = game.Find("Eyes/Look/Sway");
        view.Require<OffsetMotion>().alpha = 1f;
        // Measured with nothing held, so that the check below sees only what the item's pose adds.
        float bare = game.Wait(1f).Find("Eyes/Look/Sway").LocalPosition.X;

        game.WieldLoaded("Stone Hatchet");
        Assert.InRange(game.Wait(1.5f).Find("Eyes/Look/Sway").LocalPosition.X - bare, 0.2f, 0.4f);
    }

    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.00101f)]
    [InlineData(0.1f)]
    public void Springs_and_shakes_come_to_rest_at_any_frame_time(float frameSeconds)
    {
        using var game = Holding("Peashooter");
        var rest = game.Eyes.Position;
        // Changed only after the rest position is read, so the start is the same for all the frame
        // times.
        game.FrameSeconds = frameSeconds;

        new GenericShake { m_FadeInTime = 0f, m_FadeOutTime = 0f }.Shake(1f);
        new ExplosiveShake().Shake();
        // Forty frames last from 0.04 to 4 seconds here; in both cases the shakes must be over and
        // the eyes back at rest.
        game.Step(40);

        Assert.Empty(FPCameraController.Instance.Shakes);
        Assert.InRange(Vector3.Distance(rest, game.Eyes.Position), 0f, 0.01f);
    }

    /// <summary>
    /// The caller owns the returned game and disposes of it. The last second lets the item finish
    /// being drawn, so that the first key isn't pressed in the middle of it.
    /// </summary>
    private static Playtest Holding(string item, int amount = 1)
    {
        var game = Playtest.Begin(Range).Open("Range").Wait(0.1f);
        game.Wield(item, amount);
        return game.Wait(1f);
    }
}
