/*
 * Tests the Training world's panel that adds a chosen item in a typed amount. Each test picks
 * Wood, types an amount and clicks Add, then counts the wood in the inventory and, for a huge
 * amount, on the ground too.
 */
namespace Corvanth.Tests;

public class TrainingAidTests
{
    [Fact]
    public void The_item_panel_hands_out_items()
    {
        using var game = Playtest.Start("Training").OpenInventory();

        game.Choose("Add Item/Item", "Wood").Type("Add Item/Amount", "12").Click("Add Item/Add");
        Assert.Equal(12, game.Count("Wood"));
    }

    [Fact]
    public void What_the_item_panel_gives_beyond_the_inventory_falls_before_the_player()
    {
        using var game = Playtest.Start("Training").EmptyPockets().OpenInventory();
        // Training has pickups from the start, so these are remembered to tell them from what the
        // panel drops.
        var lying = Scene.FindAll<ItemPickup>().ToHashSet();

        game.Choose("Add Item/Item", "Wood").Type("Add Item/Amount", "99999").Click("Add Item/Add").Wait(0.5f);

        var dropped = Scene.FindAll<ItemPickup>().Where(pickup => !lying.Contains(pickup)).ToList();
        Assert.All(dropped, pickup => Assert.InRange(Vector3.Distance(pickup.Object.Position, game.Player.Object.Position), 0f, 10f));
        // Inventory and ground together must make up the typed amount exactly, so nothing is lost
        // or doubled.
        Assert.Equal(99999, game.Count("Wood") + dropped.Sum(pickup => pickup.ItemToAdd?.Name == "Wood" ? pickup.ItemToAdd.CurrentInStack : 0));
    }

    [Theory]
    [InlineData("-5", 10)]
    [InlineData("2.5", 10)]
    [InlineData("1e3", 10)]
    [InlineData("07", 17)]
    public void The_item_panel_adds_only_for_a_whole_decimal_number_as_typed(string typed, int wood)
    {
        using var game = Playtest.Start("Training").EmptyPockets().Give("Wood", 10).OpenInventory();

        game.Choose("Add Item/Item", "Wood").Type("Add Item/Amount", typed).Click("Add Item/Add");

        // Refused texts leave the ten pieces alone, while "07" counts as seven and gives 17. The
        // field keeps what was typed.
        Assert.Equal((typed, wood), (game.TextOf("Add Item/Amount"), game.Count("Wood")));
    }
}
