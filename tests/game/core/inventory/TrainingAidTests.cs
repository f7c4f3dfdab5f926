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

    [Theory]
    [InlineData("-5", 10)]
    [InlineData("2.5", 10)]
    [InlineData("1e3", 10)]
    [InlineData("07", 17)]
    public void The_item_panel_adds_only_for_a_whole_decimal_number_as_typed(string typed, int wood)
    {
        using var game = Playtest.Start("Training").EmptyPockets().Give("Wood", 10).OpenInventory();

        game.Choose("Add Item/Item", "Wood").Type("Add Item/Amount", typed).Click("Add Item/Add");

        Assert.Equal((typed, wood), (game.TextOf("Add Item/Amount"), game.Count("Wood")));
    }
}
