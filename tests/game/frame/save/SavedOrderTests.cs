/*
 * Saves a world while arrows are being crafted and checks that the order goes on after loading, or
 * that its held ingredients return when its result no longer exists. Ingredients leave the pockets
 * when the order is placed, so they live only in the queue's record.
 */
namespace Corvanth.Tests;

public sealed class SavedOrderTests
{
    [Theory]
    [InlineData(0f, 0)]   // nothing made yet
    [InlineData(5.1f, 2)] // one of three made before the save
    public void Orders_in_the_queue_at_a_save_come_back_and_are_made(float seconds, int arrowsAtTheSave)
    {
        using var game = Playtest.StartSaved("Training").EmptyPockets().Give("Wood", 30).Craft("Arrow", amount: 3);
        game.CloseWindow().Wait(seconds);
        Assert.Equal((0, arrowsAtTheSave), (game.Count("Wood"), game.Count("Arrow")));
        var saved = KeptItems.Count();

        game.SaveAndReload();
        Assert.Empty(LeavingTests.Changes(saved));
        // A batch makes two arrows, so 2 arrows at the save mean 3 - 2 / 2 = 2 batches left.
        Assert.Equal(3 - arrowsAtTheSave / 2, game.Find<CraftingQueue>().Orders.Sum(order => order.BatchesLeft));

        game.WaitUntil(() => game.Count("Arrow") == 6, atMostSeconds: 16f);
        Assert.Equal(0, game.Count("Wood"));
    }

    [Fact]
    public void An_order_that_can_no_longer_be_made_gives_back_its_ingredients()
    {
        using var game = Playtest.StartSaved("Training").EmptyPockets().Give("Wood", 30).Craft("Arrow", amount: 3);
        game.CloseWindow().Saves.SaveGame();
        // Overwrites the order just saved with one whose result is unknown, before the world is
        // entered again and reads it.
        SaveStore.Save($"Crafting{Scene.Name}", new SaveOrderList
        {
            Orders = [new SaveOrder { Result = "Long Gone Arrow", Batches = 3, Held = [new SlotItem(30, "Wood")] }],
        });

        game.Reenter().WaitForRestore();

        Assert.Equal((30, false), (game.Count("Wood"), game.Find<CraftingQueue>().IsBusy));
    }
}
