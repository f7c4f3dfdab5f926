/*
 * Checks that no item is lost or made when it is added, dropped, picked up or moved between
 * containers. Workshop supplies small test items; nails stack to 50 and beans to 20. Most tests
 * compare three places, the inventory, the hotbar and the ground, because what leaves one must
 * turn up in another.
 */
namespace Corvanth.Tests;

public class ContainerTests
{
    /// <summary>
    /// The stack of 18 has room for 2, so an offer of 5 is cut to that. Zero and negative amounts
    /// must neither add nor remove, and must not put an item into an empty holder.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    public void A_holder_takes_what_fits_and_never_less_than_nothing(int offered, int taken)
    {
        using var game = Workshop.Open();
        var (holder, empty) = (new ItemHolder(), new ItemHolder());
        holder.SetItem(game.Stack("Bean", 18));

        holder.TryAddItem(holder.CurrentItem!.ItemData, offered, out int added);
        empty.TryAddItem(holder.CurrentItem.ItemData, offered, out _);
        holder.RemoveFromStack(-4, out int removed);

        Assert.Equal((taken, 0, 18 + taken), (added, removed, holder.CurrentItem.CurrentInStack));
        Assert.Equal(offered > 0, empty.HasItem);
    }

    /// <summary>
    /// With dropping allowed, 10 of the 120 nails fill the stack of 40 and 110 fall. Without it the
    /// add is all or nothing: even the 10 that would fit stay out.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 110)]
    [InlineData(false, 40, 0)]
    public void With_no_empty_cell_an_add_tops_up_and_drops_only_if_it_may_drop(bool drop, int held, int onGround)
    {
        using var game = Workshop.Open().Give("Nail", 40).FillUp("Inventory");

        Assert.Equal(drop, game.Container().TryAddItem("Nail", 120, drop));

        Assert.Equal((held, onGround), (game.Count("Nail"), game.CountOnGround("Nail")));
        // A dropped pile never exceeds one stack, so 110 nails need at least three pickups.
        // Without a drop the list is empty and this passes.
        Assert.All(game.PickupsOf("Nail"), pickup => Assert.InRange(pickup.ItemToAdd!.CurrentInStack, 1, 50));
    }

    [Fact]
    public void A_huge_overflow_fills_the_shown_cells_makes_fifty_pickups_and_picking_up_the_last_loses_nothing()
    {
        using var game = Workshop.Open();
        // 4200 nails would need 84 stacks, but the number of pickups stops at fifty, so one of
        // them has to carry more than a stack.
        new LootItem("Nail").AddToInventory(24 * 50 + 3000, out int added);
        var pickups = game.PickupsOf("Nail");
        // Without a bag six cells show; the hidden ones stay empty, so opening the window drops nothing more.
        Assert.Equal((6 * 50, 50, 4200 - 300), (added, pickups.Count, game.CountOnGround("Nail")));
        game.Wait(0.6f).Press("Inventory").Wait(0.3f);
        Assert.Equal((300, 3900), (game.Count("Nail"), game.CountOnGround("Nail")));

        game.Press("Inventory").Wait(0.6f);
        // With 49 full stacks of 50, the largest pickup holds 1450. The six hotbar cells take 300
        // of it, and the rest must stay on the ground.
        pickups.MaxBy(pickup => pickup.ItemToAdd!.CurrentInStack)!.OnInteract(game.Player);

        Assert.Equal((300, 3600), (game.Count("Nail", "Hotbar"), game.CountOnGround("Nail")));
    }

    [Fact]
    public void A_switched_off_inventory_takes_nothing_by_name()
    {
        using var game = Workshop.Open();
        InventoryController.Instance.Enabled = false;

        Assert.False(InventoryController.Instance.AddItemToCollection("Nail", 5, "Inventory", out int added));
        Assert.Equal((0, 0, 0), (added, game.Count("Nail"), game.CountOnGround("Nail")));
    }

    /// <summary>
    /// The 18 beans in the inventory have room for 2 more, yet the stack stays at 18 in both rows.
    /// With no empty cell, the object picked up is gone but its 5 beans lie on the ground.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0)]
    [InlineData(true, 0, 5)]
    public void Pickups_go_to_the_hotbar_and_need_an_empty_cell(bool full, int onHotbar, int onGround)
    {
        using var game = Workshop.Open().Give("Bean", 18);
        if (full)
            game.FillUp("Inventory", "Hotbar");
        var lying = game.Stack("Bean").ItemData.CreateWorldObject(
            game.Eyes.ToWorldPoint(new Vector3(0f, -0.03f, 1f)), Quaternion.Identity)!;
        lying.Require<ItemPickup>().m_DefaultAmount = 5;
        // Without this the pickup would fall out of the line of sight before it can be taken.
        lying.Require<Body>().Kinematic = true;

        // The first press comes too early to take a new pickup; the second, after 1.1 seconds in
        // all, succeeds.
        game.Wait(0.5f).Press("Interact");
        Assert.True(lying.Exists);
        game.Wait(0.6f).Press("Interact");

        Assert.False(lying.Exists);
        Assert.Equal((18, onHotbar, onGround), (game.Count("Bean"), game.Count("Bean", "Hotbar"), game.CountOnGround("Bean")));
    }

    [Fact]
    public void An_item_whose_stand_in_is_unknown_stays_in_its_cell()
    {
        using var game = Workshop.Open().Give("Ghost").ExpectError("Nowhere").OpenInventory();

        // The drag ends outside the window, which would drop the item. Its world object cannot be
        // made, so the expected error is logged and the cell keeps it.
        game.Drag("Inventory/Cell 1", new Vector2(1100f, 60f));

        Assert.Equal("Ghost x1", game.Contents());
    }

    [Fact]
    public void What_is_given_beyond_the_room_lies_on_the_ground_even_where_its_stand_in_is_unknown()
    {
        using var game = Workshop.Open().FillUp("Inventory", "Hotbar").ExpectError("Nowhere");

        // Here there is no cell to stay in, so the three must reach the ground although their own
        // object cannot be made.
        InventoryController.Instance.AddItemToCollection("Ghost", 3, "Inventory", out int added);

        Assert.Equal((0, 0, 3), (added, game.Count("Ghost"), game.CountOnGround("Ghost")));
    }

    [Fact]
    public void Quick_moves_go_to_the_hotbar_the_feet_or_an_open_box_and_stay_when_it_is_full()
    {
        using var game = Workshop.Open().Give("Nail", 3).Give("Clogs").Give("Bean", 2).Give("Flask").OpenInventory();

        // The right click and the key do the same move, but the clogs go to the feet because they
        // can be worn.
        game.RightClick("Inventory/Cell 1").Hover("Inventory/Cell 2").Press("Quick Move");
        Assert.Equal("Nail x3", game.Contents("Hotbar"));
        Assert.Equal("Clogs", game.Find<Slot>("Feet").CurrentItem?.Name);

        // The box has two cells and one holds the brick. The beans take the last one, so the flask
        // has to stay where it was.
        game.CloseWindow().OpenWindowOf(game.Box(2, "Brick").Object);
        game.RightClick("Inventory/Cell 3").RightClick("Inventory/Cell 4");
        Assert.Equal("Brick x1, Bean x2", game.Contents("Loot"));
        Assert.Equal((1, 0), (game.Count("Flask"), game.CountOnGround("Flask")));
    }

    [Fact]
    public void Nothing_moves_in_or_out_of_a_display()
    {
        using var game = Workshop.Open().Give("Nail", 3);
        game.Container("Loot").displayOnly = true;
        game.OpenWindowOf(game.Box(2, "Brick").Object);

        // Right clicks, Take All, drags in both directions and the inspector are each tried
        // against the display.
        game.RightClick("Loot/Cell 1").RightClick("Inventory/Cell 1").Click("Loot/Take All");
        game.Drag("Loot/Cell 1", "Inventory/Cell 2").Drag("Inventory/Cell 1", "Loot/Cell 2").Click("Loot/Cell 1").Wait(0.2f);

        Assert.Equal(("Brick x1", "Nail x3"), (game.Contents("Loot"), game.Contents()));
        Assert.False(game.IsShown("Inspector/Drop"));
    }

    [Fact]
    public void The_hotbar_follows_keys_the_wheel_and_its_selected_cell()
    {
        using var game = Workshop.Open().Give("Brick", 1, "Hotbar").Give("Cleaver", 1, "Hotbar").Wait(0.1f);
        Assert.Equal("Brick", game.Player.EquippedItem.Get()?.Name);

        game.Scroll(-1f).Step();
        Assert.Equal("Cleaver", game.Player.EquippedItem.Get()?.Name);

        // The key is pressed while the window is open and must not change the selection. The
        // cleaver is therefore what gets destroyed, and the brick stays.
        game.OpenInventory().Press("Hotbar 1").CloseWindow();
        Assert.True(game.Player.DestroyEquippedItem.Try());
        Assert.Equal((null, "Brick x1"), (game.Player.EquippedItem.Get(), game.Contents("Hotbar")));
    }
}
