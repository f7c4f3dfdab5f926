/*
 * Checks that KeptItems counts Wood wherever it lies, measured against what the world held before.
 */
namespace Corvanth.Tests;

public sealed class KeptItemsTests
{
    [Fact]
    public void Wood_counts_the_same_in_the_pockets_the_stash_and_a_waiting_order()
    {
        using var game = Playtest.StartSaved("Training").EmptyPockets();
        int before = Wood();

        game.Give("Wood", 27).OpenInventory();
        Assert.Equal(before + 27, Wood());

        game.Drag("Inventory/Cell 1", "Stash/Cell 2");
        Assert.Equal(27, game.Cell("Stash", 2).CurrentItem?.CurrentInStack);
        Assert.Equal(before + 27, Wood());

        game.Drag("Stash/Cell 2", "Inventory/Cell 1").Craft("Arrow", 2);
        // 27 less 7 leaves 20 Wood in the waiting order for 2 arrows, and the total must still
        // include it.
        Assert.Equal(7, game.Count("Wood"));
        Assert.Equal(before + 27, Wood());
    }

    private static int Wood() => KeptItems.Count().GetValueOrDefault("Wood");
}
