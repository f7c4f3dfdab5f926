/*
 * Tests the two ways to a blueprint: studying an item at the research table and buying from the
 * workbench's tree. Both cost scrap, so the tests give a chosen amount and check what is left
 * after refusals and purchases. Language is set to English where shown texts are compared. The
 * last test covers how the tree shares the view lock and the compass with other windows.
 */
namespace Corvanth.Tests;

public class ResearchTests
{
    [Theory]
    [InlineData("", 0, "Place an item", "Place an item")]
    [InlineData("Wood", 1, "This item doesn't research", "This item doesn't research")]
    [InlineData("Pistol Round", 2, "Only one can be placed", "Only one can be placed")]
    [InlineData("Pistol", 1, "need 40 scrap to study", "Insufficient scrap quantity")]
    public void The_table_says_what_is_missing(string item, int amount, string hint, string refusal)
    {
        // One scrap short of the 40 that the pistol needs, so that case fails on price alone, and
        // no refusal may cost anything.
        using var game = Workshop.Open().Speak("English").Give("Scrap", 39);
        var table = game.OpenStation<ResearchTable>("Research Table");
        if (amount > 0)
            game.Load([table.InputHolder], (item, amount));

        game.Click("Research/Start");

        Assert.Equal((hint, 39), (game.TextOf("Research/Advice"), game.Count("Scrap")));
        Assert.Contains(game.Find("Messages").GetAllInChildren<Label>(), label => label.Text == refusal);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(240)]
    public void A_study_unloads_the_gun_holds_on_to_it_and_leaves_its_blueprint_after_ten_seconds(int framesASecond)
    {
        // The study costs 250, so one scrap remains and keeps its cell. With bricks in the rest,
        // only the rifle's own cell comes free.
        using var game = Workshop.Open().Give("Rifle").Give("Scrap", 251).FillUp("Inventory");
        var rifle = game.Cell("Inventory", 1).CurrentItem!;
        rifle.GetPropertyValue("Current Ammo")!.SetInt(7);
        rifle.GetPropertyValue("Scope")!.SetString("4x Scope");
        var table = game.OpenStation<ResearchTable>("Research Table");
        game.FrameSeconds = 1f / framesASecond;

        game.RightClick("Inventory/Cell 1").Click("Research/Start");
        float started = Clock.Time;
        // The seven rounds take the cell that the rifle left, so the scope has no room and falls
        // to the ground.
        Assert.Equal((1, 7, 1), (game.Count("Scrap"), game.Count("Rifle Round"), game.CountOnGround("4x Scope")));

        // Three ways to disturb the study: swapping a brick in, dragging the rifle out and sending
        // it back with a right click.
        game.Drag("Inventory/Cell 3", "Research/Cell 1").Drag("Research/Cell 1", "Hotbar/Cell 1").RightClick("Research/Cell 1");
        Assert.Equal("Rifle", table.InputHolder.CurrentItem?.Name);

        // The moves above have used up some time already, so only the rest is waited for, with
        // 0.05 s to spare. The two frame rates show that the duration does not depend on them.
        game.Wait(10.05f - (Clock.Time - started));
        Assert.Equal("Rifle BluePrint", table.InputHolder.CurrentItem?.Name);
        Assert.True(game.IsShown("Research/Start"));
    }

    [Fact]
    public void The_tree_sells_a_blueprint_only_after_its_parent()
    {
        using var game = Workshop.Open().Speak("English").Give("Scrap", 215);
        game.StepUpTo(game.Station<Technological>("Workbench 2").Object, 1.5f, 1f).Press("Interact").Wait(0.3f);
        Assert.Equal((false, true), (game.IsShown("Page 1"), game.IsShown("Page 2")));

        game.Click("Page 2/2x Scope").Click("Details/Unlock");
        // The scope's parent is still locked, so the click neither unlocks nor charges.
        Assert.Equal(("UNLOCK", 215), (game.TextOf("Details/Unlock/Text"), game.Count("Scrap")));

        game.Click("Page 2/Red Dot Sight").Click("Details/Unlock");
        // The second click on Unlock must be free: both blueprints together cost 210 of the 215,
        // and five remain.
        game.Click("Page 2/2x Scope").Click("Details/Unlock").Click("Details/Unlock");
        Assert.Equal(("UNLOCKED", 5), (game.TextOf("Details/Unlock/Text"), game.Count("Scrap")));
        Assert.Equal(["Red Dot Sight", "2x Scope"], game.Player.Blue.Get().BList);
    }

    [Theory]
    [InlineData("Settings", false)]
    [InlineData("Inventory", true)]
    public void The_tree_hides_the_compass_and_closes_for_a_key_and_frees_the_view_unless_another_window_opens(string key, bool staysLocked)
    {
        using var game = Workshop.Open().Wait(0.6f);
        game.Station<Technological>("Workbench 1").OnInteract(game.Player);
        Assert.True(game.Wait(0.3f).Player.ViewLocked.Get() && !Input.PointerIsCaptured);
        Assert.False(game.IsShown("Compass/Degrees")); // its markers would lie on the tree's title

        game.Press(key).Wait(0.3f);

        // Either key closes the tree, but the inventory keeps the view locked for itself.
        Assert.Equal((true, staysLocked), (InventoryController.Instance.IsTechClosed, game.Player.ViewLocked.Get()));
        Assert.Equal(!staysLocked, game.IsShown("Compass/Degrees")); // under the inventory it stays hidden
    }
}
