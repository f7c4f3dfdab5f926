/*
 * Checks what wearing, swapping and removing pieces does to the pockets, the ground and the
 * player's defence. The tests open a fresh Workshop world, chain calls to dress the player and
 * fill the cells, then act by dragging or through the inspector. Results are read back as counts
 * per container and as pickups on the ground.
 */
namespace Corvanth.Tests;

public class EquipmentTests
{
    private static int ShownCells(Playtest game) => game.Container().Slots.Count(slot => slot.Object.Active);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Changing_bags_spills_nothing_and_taking_one_off_drops_its_cells(bool byDragging)
    {
        using var game = Workshop.Open();
        Assert.Equal(6, ShownCells(game));
        game.Wear("Satchel").Give("Satchel").Give("Brick", 16).OpenInventory();
        Assert.Equal(18, ShownCells(game));

        _ = byDragging ? game.Drag("Inventory/Cell 1", "Equipment/Bag") : game.Act(1, "Equip");
        Assert.Equal((16, 1, 0), (game.Count("Brick"), game.Count("Satchel"), Scene.FindAll<ItemPickup>().Count));

        // Without the satchel's 12 cells six remain. The satchel swapped out earlier keeps one of
        // them, so five bricks stay and 16 - 5 = 11 fall.
        game.Drag("Equipment/Bag", "Hotbar/Cell 1");
        Assert.Equal((6, 5, 11), (ShownCells(game), game.Count("Brick"), game.CountOnGround("Brick")));
    }

    [Fact]
    public void Protection_adds_up_and_every_hit_wears_it_down()
    {
        using var game = Workshop.Open().Wear("Clogs").Wear("Smock");
        game.Player.ChangeHealth.SetTryer(_ => true);

        game.Player.ChangeHealth.Try(new HealthEventData(5f));
        // Clogs give 10 and Smock 15, and a positive change wears nothing. The hit below uses up
        // the clogs' single point of durability, which leaves 15.
        Assert.Equal(25, game.Player.Defense.Get());
        game.Player.ChangeHealth.Try(new HealthEventData(-5f));
        Assert.Equal(15, game.Player.Defense.Get());
    }

    [Theory]
    [InlineData("Veil", "Bucket", "Head")]
    [InlineData("Bucket", "Veil", "Mask")]
    public void Pieces_that_repel_each_other_change_places(string worn, string put, string cell)
    {
        // Only the Bucket's fixture has a Repel entry, so the second case checks the rule from the
        // side of the piece that declares nothing.
        using var game = Workshop.Open().Wear(worn).Give(put).FillUp("Inventory").OpenInventory();

        game.Drag("Inventory/Cell 1", $"Equipment/{cell}");

        Assert.Equal((1, 0, 1), (game.Count(put, "Equipment"), game.Count(worn, "Equipment"), game.Count(worn)));
    }

    [Theory]
    [InlineData("Smock", 1)]
    [InlineData("Onesie", 2)]
    public void With_no_empty_cell_the_displaced_pieces_are_dropped(string put, int dropped)
    {
        using var game = Workshop.Open().Wear("Smock").Wear("Clogs").Give(put).FillUp("Inventory").OpenInventory();

        game.Act(1, "Equip");

        Assert.Equal((1, dropped), (game.Count(put, "Equipment"), Scene.FindAll<ItemPickup>().Count));
    }

    [Fact]
    public void Start_clothes_land_in_cells_that_take_them()
    {
        using var game = Workshop.Open();

        game.Find<StartupItems>().giveDefItems();

        var worn = game.Container("Equipment").Slots.FindAll(slot => slot.HasItem);
        // Assert.All passes on an empty list, so this line makes sure that something was put on.
        Assert.NotEmpty(worn);
        Assert.All(worn, slot => Assert.True(slot.AllowsItem(slot.CurrentItem!)));
    }
}
