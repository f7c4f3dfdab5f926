namespace Corvanth.Tests;

public class TrainingAidTests
{
    [Fact]
    public void The_panels_hand_out_items_and_stop_time_without_stopping_physics()
    {
        using var game = Playtest.Start("Training").OpenInventory();

        game.Choose("Add Item/Item", "Wood").Type("Add Item/Amount", "12").Click("Add Item/Add");
        Assert.Equal(12, game.Count("Wood"));

        game.Slide("Player Info/Scale", 0f);
        Assert.True(Clock.Scale == 0f && Clock.PhysicsStep > 0f);
    }
}
