/*
 * Plays the game through simulated touch and gamepad input, and checks each action by what it
 * changes: position, heading, eye height, ammunition, items carried or the state of a window. Each
 * test starts its own game, which `using` closes even when an assertion fails, so the tests don't
 * lean on one another, though the steps within one do. The private helpers bring the player into
 * the Training world, stand it before a shelved item, and spread a swipe or a stick-steered press
 * over several frames.
 */
namespace Corvanth.Tests;

/// <summary>From the menu into a world and out again, without ever touching the keyboard.</summary>
public sealed class ControlsPlaythroughTests
{
    /// <summary>
    /// Later steps use what earlier ones collect: the pistol and rounds from the shelves are
    /// loaded, the rounds left over are dragged in the inventory, and the shot is counted from the
    /// full magazine. Moving a step upsets those after it.
    /// </summary>
    [Fact]
    public void The_pointer_alone_plays_in_touch_mode()
    {
        using var game = Playtest.Start("Main Menu", options => options with { Touch = true }).UseSaves().KeepBanner();
        game.MoveMouse(640f, 300f).Press(Key.MouseLeft).Wait(0.8f).Tap("Cards/Training").Click("Mode Window/Play");
        Arrive(game).Tap("Pack Banner/Decline");

        Vector3 start = game.Player.Object.Position;
        Vector2 stick = game.FindShown("Walking/Home").ScreenPosition;
        Swipe(game, stick, stick + new Vector2(0f, 60f), seconds: 1f);
        Assert.True(Vector3.Distance(start, game.Player.Object.Position) > 1f);

        // The heading is read after the walk, so the swipe alone accounts for the turn. A positive
        // difference is a turn to the right, the way the finger moved.
        float heading = Bearing.Of(game.Player.Object.Forward);
        Swipe(game, new Vector2(640f, 400f), new Vector2(740f, 400f), seconds: 0.1f);
        Assert.InRange(Maths.DeltaAngle(heading, Bearing.Of(game.Player.Object.Forward)), 5f, 45f);

        foreach (string item in (string[])["Pistol", "Pistol Round"])
            StandAt(game, item).Click("Situation/Use");

        game.Click(game.CellOf("Pistol", "Hotbar")).Wait(1f).Tap("Weapon/Reload").Wait(3f);
        game.Click("Inventory Button").Wait(0.6f).Drag(game.CellOf("Pistol Round", "Hotbar"), game.FindShown("Inventory/Cell 4"));
        game.Tap("Crafting Tab").Tap("Recipes/Recipe Slot (Bandage)").Click("Recipe/Craft");
        // The wait gives the bandage time to be finished before the window is left.
        game.Wait(3.2f).Click("Tabs/Leave").Wait(0.6f);
        Assert.True(game.Carried("Bandage") > 0 && InventoryController.Instance.IsClosed);

        game.Click("Weapon/Aim").Wait(0.4f);
        Assert.True(game.Character.IsAiming());
        // The reload put 12 rounds in the magazine, so one shot leaves 11. Aim is a toggle here:
        // one click raises the weapon, and the next, after the shot, lowers it.
        Assert.Equal(11, game.Click("Weapon/Fire").Wait(0.5f).Weapon.GetAmmunitionCurrent());
        Assert.False(game.Click("Weapon/Aim").Wait(0.4f).Character.IsAiming());

        game.Tap("Settings Button").Click("Save and Quit").WaitFor("Main Menu").Wait(0.5f);
        game.MoveMouse(640f, 300f).Press(Key.MouseLeft).Wait(0.8f).Click("Quit");
        Assert.True(Engine.IsQuitting);
    }

    [Fact]
    public void A_gamepad_alone_plays()
    {
        using var game = Playtest.Start("Main Menu").UseSaves().KeepBanner().Press(Key.PadSouth).Wait(0.8f);
        PadClick(game, "Cards/Training");
        // The cap on the back button names a pad button, because the pad was the last device used.
        Assert.Equal("B", game.TextOf("Mode Window/Back/Normal/Border"));
        PadClick(game, "Mode Window/Play");
        PadClick(Arrive(game), "Pack Banner/Decline");

        Vector3 start = game.Player.Object.Position;
        float heading = Bearing.Of(game.Player.Object.Forward);
        // A pushed stick stays pushed until it is set back to zero, so each push is paired with a
        // return. Turning 20 to 70 degrees in 0.2 s means a rate of about 100 to 350 degrees a
        // second.
        game.PushStick(Stick.Left, 0f, 1f).Wait(1f).PushStick(Stick.Left, 0f, 0f);
        game.PushStick(Stick.Right, 1f, 0f).Wait(0.2f).PushStick(Stick.Right, 0f, 0f);
        Assert.True(Vector3.Distance(start, game.Player.Object.Position) > 1f);
        Assert.InRange(Maths.DeltaAngle(heading, Bearing.Of(game.Player.Object.Forward)), 20f, 70f);

        foreach (string item in (string[])["Pistol", "Pistol Round"])
            StandAt(game, item).Press(Key.PadNorth);

        game.Press(Key.PadSelect).Wait(0.6f);
        float ground = game.Player.Object.Position.Y;
        game.PadPoint(game.CellOf("Pistol Round", "Hotbar"));
        game.Hold(Key.PadSouth).PadPoint(game.FindShown("Inventory/Cell 4"));
        PadClick(game.Release(Key.PadSouth), "Crafting Tab", "Recipes/Recipe Slot (Bandage)", "Recipe/Craft");
        // A also makes the player jump during play. The unchanged height shows that the presses on
        // the inventory and the recipe didn't reach the body as well.
        Assert.Equal(ground, game.Player.Object.Position.Y, 0.01f);
        game.Wait(3.2f).Press(Key.PadSelect).Wait(0.6f);
        Assert.True(game.Carried("Bandage") > 0 && InventoryController.Instance.IsClosed);

        // The condition does the work: each check presses RB again, until the pistol is the item
        // in hand. The null test covers a moment with nothing equipped.
        game.WaitUntil(() => game.Press(Key.PadRightShoulder).Player.EquippedItem.Get()?.Name == "Pistol", 0.2f);
        game.Wait(1f).Press(Key.PadWest).Wait(3f).Hold(Key.PadLeftTrigger).Wait(0.4f);
        Assert.True(game.Character.IsAiming());
        // The shot is fired while the left trigger is still held, and the trigger is let go only
        // afterwards.
        Assert.Equal(11, game.Press(Key.PadRightTrigger).Release(Key.PadLeftTrigger).Wait(0.5f).Weapon.GetAmmunitionCurrent());

        PadClick(game.Press(Key.PadStart).Wait(0.3f), "Save and Quit");
        PadClick(game.WaitFor("Main Menu").Wait(0.5f).Press(Key.PadSouth).Wait(0.8f), "Quit");
        Assert.True(Engine.IsQuitting);
    }

    [Fact]
    public void A_car_is_driven_by_touch()
    {
        using var game = Playtest.Start("Training", options => options with { Touch = true });
        var car = game.Find("Motor Pool").Find("Ute")!.Require<VehicleInter>();
        // The player stands where the car lets people out, close enough to its door for the Use
        // button to appear.
        game.Teleport(car.DownPoint.Position).Wait(1.2f).LookAt(car.GetInChildren<CarDoor>()!.Object).Tap("Situation/Use");

        Vector2 stick = game.FindShown("Walking/Home").ScreenPosition;
        Swipe(game, stick, stick + new Vector2(0f, 60f), seconds: 1.5f);
        Assert.InRange(car._controller!.Speed, 3f, 20f);

        // View flips the seated view, so the old value is kept and its opposite expected,
        // whichever view the car starts in.
        bool wasSeated = game.Player.AOV.Get();
        game.Tap("Situation/View").Tap("Situation/Light");
        Assert.Equal((!wasSeated, true), (game.Player.AOV.Get(), car._controller.input.HighBeamLights));
        Assert.False(game.Tap("Keys/Get Out").Player.Driving.Get());
    }

    [Fact]
    public void The_other_touch_buttons_move_the_body_and_open_and_close_what_they_picture()
    {
        using var game = Playtest.Start("Building", options => options with { Touch = true }).Wait(1f);
        float ground = game.Player.Object.Position.Y, standing = game.Eyes.Position.Y;
        // The height is read straight after the tap, while the player is still in the air. The
        // wait on the next line lets it land before the eyes are measured for the crouch.
        Assert.True(game.Tap("Body/Jump").Player.Object.Position.Y > ground + 0.3f);
        Assert.True(game.Wait(1.5f).Click("Body/Crouch").Wait(1f).Eyes.Position.Y < standing - 0.3f);
        Assert.Equal(standing, game.Click("Body/Crouch").Wait(1f).Eyes.Position.Y, 0.05f);

        foreach (var (button, side) in new[] { ("Lean Left", -1f), ("Lean Right", 1f) })
        {
            // Multiplying by the side lets one comparison serve both leans: eyes 0.1 to the left
            // give -0.1 * -1 = 0.1, which passes. A second click on the same button must bring the
            // eyes back over the body.
            Assert.True(game.Click(button).Wait(1f).Player.Object.ToLocalPoint(game.Eyes.Position).X * side > 0.05f, button);
            Assert.Equal(0f, game.Click(button).Wait(1.5f).Player.Object.ToLocalPoint(game.Eyes.Position).X, 0.03f);
        }

        game.Tap("Pause Button");
        Assert.Equal(0f, Clock.Scale);
        game.Tap("Pause/Resume");
        Assert.Equal(1f, Clock.Scale);

        var map = game.Find<qv_MiniMap>();
        game.MoveMouse(1180f, 620f).Press(Key.MouseLeft).Wait(0.6f);
        Assert.True(map.isFullScreen);
        game.Click("Buttons/Close").Wait(0.6f);
        // Closing the map has to give the view back too, or the player would be left unable to
        // look round.
        Assert.False(map.isFullScreen || game.Player.ViewLocked.Get());
    }

    [Fact]
    public void Touch_buttons_turn_and_place_furniture_and_take_it_back()
    {
        using var game = Playtest.Start("Building", options => options with { Touch = true }).Wait(1f);
        game.Teleport(HouseBuilder.Site).Click(game.CellOf("Small Box", "Hotbar")).Wait(0.6f).Face(0f, pitch: 35f);
        var preview = game.Builder.CurrentPreviewPiece!.Object;
        float heading = Bearing.Of(preview.Forward);

        game.Tap("Situation/Turn Right");
        Assert.True(Maths.DeltaAngle(heading, Bearing.Of(preview.Forward)) > 5f);
        game.Tap("Situation/Turn Left");
        Assert.Equal(0f, Maths.DeltaAngle(heading, Bearing.Of(preview.Forward)), 0.5f);
        // The player starts with five boxes: placing one leaves four, and picking it up at the end
        // makes five again.
        Assert.Equal(4, game.Tap("Situation/Place").Carried("Small Box"));

        game.Click(game.CellOf("Hammer", "Hotbar")).Wait(1f).Face(0f, pitch: 35f).Wait(0.3f);
        // Taking furniture back needs a held press, not a tap, so the pointer is laid on the
        // button first and then kept down for three seconds.
        game.Hover("Situation/Pick Up").HoldFor(Key.MouseLeft, 3f);
        Assert.Equal(5, game.Carried("Small Box"));
    }

    /// <summary>
    /// The waits run in order: the scene, then the restored save, then the end of the loading
    /// screen. Input sent before the last of them could be lost. The same game comes back, so calls
    /// can be chained.
    /// </summary>
    private static Playtest Arrive(Playtest game) =>
        game.WaitFor("Training").WaitForRestore().WaitUntil(() => !game.Player.LodingScene.Active).Wait(0.5f);

    private static Playtest StandAt(Playtest game, string item)
    {
        var armoury = game.Find("Armoury/Shelter").Parent!;
        // The search is confined to the armoury, as a pickup of the same name may lie elsewhere in
        // the world. First throws when there is none.
        var shelved = game.PickupsOf(item).First(pickup => pickup.Object.IsWithin(armoury)).Object;
        // The feet go 1.2 m from the item towards the middle of the armoury: an item 3 m east of
        // the middle puts the player 1.8 m east of it. The height comes from the armoury, not from
        // the shelf.
        var feet = shelved.Position + (armoury.Position - shelved.Position).Flat.Normalized * 1.2f;
        return game.Teleport(feet with { Y = armoury.Position.Y + 0.2f }).Wait(0.4f).LookAt(shelved).Wait(0.3f);
    }

    // A finger moves over several frames, and the first of them only begins the drag.
    private static void Swipe(Playtest game, Vector2 from, Vector2 to, float seconds)
    {
        game.MoveMouse(from).Hold(Key.MouseLeft);
        for (int step = 1; step <= 4; step++)
            game.MoveMouse(Vector2.Lerp(from, to, step / 4f)).Step();
        // The finger rests at the end of its path for the given time, which is what keeps a touch
        // stick pushed. A short time makes it a plain flick.
        game.Wait(seconds).Release(Key.MouseLeft);
    }

    /// <summary>Steers the pointer onto each control with the right stick, and presses A.</summary>
    private static void PadClick(Playtest game, params string[] paths)
    {
        foreach (string path in paths)
        {
            // Each path is looked up just before its press, since the press before may be what
            // opens the window it is in.
            Rect target = game.FindShown(path);
            if (target.Object.Parent!.GetInParents<ScrollView>() is { } list)
                PadScroll(game, list, target);
            game.PadPoint(target);
            game.Press(Key.PadSouth).Wait(0.3f);
        }
    }

    /// <summary>
    /// Brings a control inside a scrolling list into view before it is pressed. The pointer is
    /// first laid on the list so that the stick scrolls it. The stick is pushed one way, so the
    /// target must be in view already or further down, and the closing wait lets the list come to
    /// rest before PadClick aims at the target.
    /// </summary>
    private static void PadScroll(Playtest game, ScrollView list, Rect target)
    {
        Rect view = list.Require<Rect>();
        game.PadPoint(view);
        game.PushStick(Stick.Left, 0f, -0.6f).WaitUntil(() => view.ScreenBounds.Contains(target.ScreenBounds.Centre));
        game.PushStick(Stick.Left, 0f, 0f).Wait(0.5f);
    }
}
