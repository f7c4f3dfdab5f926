/*
 * Exercises the inspector's buttons on single items: splitting, unloading, dismantling, drinking,
 * eating, learning and putting into a box. Most steps go through Workshop's Act, which selects a
 * cell and then taps a button, and the outcome is read from the shown cells, their count labels or
 * the ground. Amounts come from the Workshop fixtures, so a changed figure there changes the
 * expectations here.
 */
namespace Corvanth.Tests;

public class InspectorTests
{
    [Fact]
    public void Splitting_five_leaves_three_and_two()
    {
        using var game = Workshop.Open().Give("Nail", 5).OpenInventory().Act(1, "Split");

        // The odd nail stays in the old stack: five becomes three and two, with the new stack in
        // the next cell.
        Assert.Equal("Nail x3, Nail x2", game.Contents());
        Assert.True(game.Step(2).Cell("Inventory", 1).IsSelected);
    }

    [Theory]
    [InlineData(false, 7, 0)]
    [InlineData(true, 0, 7)]
    public void Unloading_gives_every_round_back(bool full, int held, int onGround)
    {
        using var game = Workshop.Open().Give("Popgun");
        if (full)
            game.FillUp("Inventory");

        // The popgun starts with seven rounds of Nail. The second tap must add nothing, or the
        // count would exceed seven.
        game.OpenInventory().Act(1, "Unload").Act(1, "Unload");

        Assert.Equal((held, onGround), (game.Count("Nail"), game.CountOnGround("Nail")));
        Assert.Equal("0", game.TextOf("Inventory/Cell 1/Count"));
    }

    [Theory]
    [InlineData(100f, 7)]
    [InlineData(50f, 4)]
    [InlineData(0f, 1)]
    public void Dismantling_is_still_offered_after_a_drop_and_yields_by_wear(float durability, int nails)
    {
        using var game = Workshop.Open().Give("Brick").OpenInventory();
        // The cleaver's recipe needs ten nails. Full durability is expected to return seven, half
        // of it four, and a worn-out one still yields one.
        game.Put("Cleaver", 1, "Inventory", 2).GetPropertyValue("Durability")!.SetFloat(durability);

        game.Act(1, "Drop").Act(2, "Dismantle");

        // Contents keeps leading empty cells as dashes, so this text also proves that the nails
        // landed in cell 1, which the dropped brick had freed.
        Assert.Equal(($"Nail x{nails}", 1), (game.Contents(), game.CountOnGround("Brick")));
    }

    [Theory]
    [InlineData("Water Jug", true)]
    [InlineData("Gas Can", false)]
    public void Only_what_holds_water_shows_its_millilitres(string item, bool shown)
    {
        using var game = Workshop.Open().Give(item, 1, "Inventory").OpenInventory();
        var figure = game.FindShown("Inventory/Cell 1/Count").Object.Require<Label>();
        Assert.Equal(shown, figure.Enabled);
        // With the label disabled both sides are the empty string, so the text is compared only
        // for the jug.
        Assert.Equal(shown ? "0ml" : "", figure.Enabled ? game.TextOf("Inventory/Cell 1/Count") : "");
    }

    [Fact]
    public void A_bottle_is_drunk_a_mouthful_at_a_time_with_a_pause_between()
    {
        using var game = Workshop.Open().Give("Flask").OpenInventory().Act(1, "Consume");
        // The tap straight after the start drinks nothing, so the full 45ml is still there;
        // waiting three seconds makes the next one count.
        Assert.Equal("45ml", game.TextOf("Inventory/Cell 1/Count"));
        game.Wait(3f).Player.Thirst.Set(50f);

        // Only the first of these two taps is swallowed: thirst goes from 50 to 80 and the flask
        // from 45ml to 15ml.
        game.Act(1, "Consume").Act(1, "Consume");
        Assert.Equal(80f, game.Player.Thirst.Get(), 1f);
        Assert.Equal("15ml", game.TextOf("Inventory/Cell 1/Count"));

        game.Wait(3f).Act(1, "Consume");
        // The last mouthful is just the 15ml left, so thirst rises by 15 and not 30, and the empty
        // flask stays in its cell.
        Assert.Equal(95f, game.Player.Thirst.Get(), 2f);
        Assert.Equal("Flask x1", game.Contents());
    }

    [Fact]
    public void A_bottle_in_hand_is_held_and_lifted_to_drink()
    {
        using var game = Playtest.Start("Training").Wait(3.5f).EmptyPockets();
        game.Wield("Water Bottle");
        game.Wait(1f).Player.Thirst.Set(40f);
        Assert.Equal("Water Bottle", game.Character.equippedWeapon!.Object.Name);
        var bottle = game.Character.equippedWeapon.Object.Require<Model>();
        // The resting height has to be read before the press, since the lift is measured against
        // it.
        float resting = bottle.Object.Position.Y;

        game.Press("Fire").Wait(0.5f);

        Assert.Equal(70f, game.Player.Thirst.Get(), 1f);
        Assert.True(bottle.Object.Position.Y > resting + 0.05f);
    }

    [Fact]
    public void Eating_with_full_pockets_drops_what_is_left_over()
    {
        using var game = Workshop.Open().Give("Bean", 2).FillUp("Inventory").Wait(3f).OpenInventory().Act(1, "Consume");

        // One bean is left and still occupies its cell, so the nail that eating gives finds no
        // room and falls.
        Assert.Equal((1, 1), (game.Count("Bean"), game.CountOnGround("Nail")));
    }

    [Fact]
    public void A_blueprint_is_learned_once_and_the_refusal_fades()
    {
        using var game = Workshop.Open().Give("Plan", 3).OpenInventory().Act(1, "Learn").Act(1, "Learn");

        Assert.True(InventoryController.Instance.getUnLock("Popgun"));
        // Only the first tap uses up a plan, 3 - 1 = 2; the second brings the message, which is
        // gone between 6 and 6.5 seconds later.
        Assert.Equal(2, game.Count("Plan"));
        Assert.True(game.Wait(6f).ShowsText("Learned"));
        Assert.False(game.Wait(0.5f).ShowsText("Learned"));
    }

    [Fact]
    public void Put_in_is_offered_only_beside_an_open_box()
    {
        using var game = Workshop.Open().Give("Nail", 4).OpenInventory().Click("Inventory/Cell 1").Wait(0.2f);
        Assert.False(game.IsShown("Inspector/Put In"));

        game.CloseWindow().OpenWindowOf(game.Box(6).Object).Act(1, "Put In");

        Assert.Equal(("", "Nail x4"), (game.Contents(), game.Contents("Loot")));
    }
}
