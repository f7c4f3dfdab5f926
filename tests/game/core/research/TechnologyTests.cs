/*
 * Checks the technology tree when it is opened on top of the inventory, and that a node cannot be
 * bought before its parent. The bench is used by a direct call, as the inventory is already open
 * at that point.
 */
namespace Corvanth.Tests;

public class TechnologyTests
{
    [Fact]
    public void The_tree_opens_over_the_inventory_and_a_node_waits_silently_for_its_parent()
    {
        using var game = Workshop.Open().Speak("English").Give("Scrap", 500);
        var bench = game.Station<Technological>("Workbench 1");
        game.OpenInventory();
        bench.OnInteract(game.Player);
        Assert.Equal(ET.TechState.Open, game.Step().Find<InventoryController>().TechState.Get());

        game.Click("Technology/Body/Columns/Tree/View/Content/Page 1/Pickaxe").Click("Details/Info/Unlock");
        Assert.Equal(("UNLOCK", 500), (game.TextOf("Details/Info/Unlock/Text"), game.Count("Scrap")));
        // The refusal shows only in the unchanged button and scrap; no message may appear.
        Assert.False(game.ShowsText("Unlock Hatchet first"));

        // Buying the parent first makes the same click on Pickaxe succeed.
        game.Click("Page 1/Hatchet").Click("Details/Info/Unlock").Click("Page 1/Pickaxe").Click("Details/Info/Unlock");
        Assert.Equal("UNLOCKED", game.TextOf("Details/Info/Unlock/Text"));
        Assert.Contains("Pickaxe", game.Player.Blue.Get().BList);
    }
}
