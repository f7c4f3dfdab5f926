/*
 * Drags items with the mouse between cells, equipment and the world, and checks that amounts and
 * item state survive. Contents lists the cells in order, with a dash for an empty one, so each
 * expected text shows both ends of a drag.
 */
namespace Corvanth.Tests;

public class DraggingTests
{
    /// <summary>
    /// Shift takes half, rounded down: 7 splits into 4 and 3, though a single nail moves whole. Of
    /// the 10 taken from 20, a stack of 45 accepts 5 and the others go back, giving 15. A full
    /// stack or another item swaps places, but a split stack cannot swap, so nothing moves.
    /// </summary>
    [Theory]
    [InlineData(7, null, 0, true, "Nail x4, Nail x3")]
    [InlineData(1, null, 0, true, "-, Nail x1")]
    [InlineData(15, "Nail", 40, false, "Nail x5, Nail x50")]
    [InlineData(15, "Nail", 50, false, "Nail x50, Nail x15")]
    [InlineData(20, "Nail", 45, true, "Nail x15, Nail x50")]
    [InlineData(6, "Brick", 1, false, "Brick x1, Nail x6")]
    [InlineData(6, "Brick", 1, true, "Nail x6, Brick x1")]
    public void A_drag_moves_splits_stacks_or_swaps(int nails, string? other, int count, bool shift, string result)
    {
        using var game = Workshop.Open().Give("Nail", nails).OpenInventory();
        if (other is not null)
            game.Put(other, count, "Inventory", 2);
        if (shift)
            game.Hold(Key.LeftShift);

        game.Drag("Inventory/Cell 1", "Inventory/Cell 2");

        Assert.Equal(result, game.Contents());
    }

    [Fact]
    public void A_gun_dragged_off_the_window_is_thrown_and_comes_back_as_it_was()
    {
        using var game = Workshop.Open().Give("Popgun").OpenInventory();

        game.Drag("Inventory/Cell 1", new Vector2(1100f, 60f));
        var thrown = Assert.Single(game.PickupsOf("Popgun"));
        Assert.InRange(thrown.Object.Position.Z - 60f, 0.75f, 1.2f);
        Assert.InRange(thrown.Require<Body>().Velocity.Z, 7.5f, 8f);

        // A pickup cannot be taken straight away, hence the wait. The count of 7 and the half-worn
        // bar must come from the thrown gun itself.
        game.Wait(1.1f);
        thrown.OnInteract(game.Player);
        Assert.Equal("7", game.Step().TextOf("Hotbar/Cell 1/Count"));
        Assert.Equal(0.5f, game.Cell("Hotbar", 1).m_DurabilityBar.m_Bar.Fill);
    }

    [Fact]
    public void Closing_the_window_in_the_middle_of_a_drag_loses_nothing()
    {
        using var game = Workshop.Open().Wear("Satchel").OpenInventory();
        // The mouse moves in two steps so that the drag has really begun, which the next line
        // confirms. Otherwise closing the window would prove nothing.
        game.Hover("Equipment/Bag").Hold(Key.MouseLeft).MoveMouse(600f, 150f).MoveMouse(640f, 150f);
        Assert.True(ItemDragHandler.Instance.IsDragging);

        game.CloseWindow().Release(Key.MouseLeft).Step();

        Assert.Equal((1, 0), (game.CountOnGround("Satchel"), game.Find<InventoryGui>().BagSize));
    }

    [Fact]
    public void Fitting_an_attachment_uses_one_unit_and_gives_the_old_one_back()
    {
        using var game = Workshop.Open().Give("Popgun").Give("Lens", 3).Give("Prism").OpenInventory();

        // The first drag uses one of three lenses. The prism then replaces it, and the old lens
        // lands in the cell that the prism left, not on the other two.
        game.Drag("Inventory/Cell 2", "Inventory/Cell 1").Drag("Inventory/Cell 3", "Inventory/Cell 1");
        game.Click("Inventory/Cell 1").Wait(0.2f);

        Assert.Equal("Popgun x1, Lens x2, Lens x1", game.Contents());
        Assert.Equal("20 + 3", game.TextOf("Stats/Damage/Value"));
    }

    [Fact]
    public void An_equipment_cell_refuses_other_categories_also_in_a_swap()
    {
        using var game = Workshop.Open().Wear("Clogs").Give("Smock").OpenInventory();

        // The first drag tries the smock directly on the head. The second would push it onto the
        // feet in exchange for the clogs.
        game.Drag("Inventory/Cell 1", "Equipment/Head").Drag("Equipment/Feet", "Inventory/Cell 1");

        Assert.Equal(("Smock x1", 1), (game.Contents(), game.Count("Clogs", "Equipment")));
    }
}
