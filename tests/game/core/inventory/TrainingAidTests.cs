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
}
