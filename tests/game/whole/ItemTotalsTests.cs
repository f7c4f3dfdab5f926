/*
 * Shuffles items at random between the player, a box and the ground, and checks after each move
 * that the total of each item is unchanged. The test stocks the player, takes one tally as the
 * measure, and then has Shuffler make a move and Totals count afresh, over and over. Both work on
 * the same game and box. Shuffler needs the inventory open at the start, and its moves leave a
 * window open for the next one.
 */
namespace Corvanth.Tests;

public sealed class ItemTotalsTests
{
    private const int Moves = 250;

    /// <summary>
    /// Wood and Apple come in two lots each, which the tally adds up: 900 and 700 give "Wood x1600"
    /// before any filling up.
    /// </summary>
    private static readonly (string Item, int Amount)[] Stock =
    [
        ("Wood", 900), ("Stone", 333), ("Wood", 700), ("Cloth", 45), ("Apple", 17), ("Apple", 20), ("Satchel", 1),
        ("Backpack", 1), ("Cap", 1), ("Shirt", 1), ("Hazard Suit", 1), ("Hatchet", 1),
    ];

    /// <summary>
    /// The seed fixes the random numbers that choose the moves, so a failing case can be run again.
    /// Seeds 3 and 4 also start with the inventory and hotbar filled.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void No_way_of_shuffling_things_about_changes_how_many_there_are(int seed, bool full)
    {
        using var game = Workshop.Open().Wear("Army Rucksack");
        var box = game.Box(4, "Boots", "Satchel", "Cloth");
        foreach (var (item, amount) in Stock)
            game.Give(item, amount);
        if (full)
            game.FillUp("Inventory", "Hotbar");
        var shuffler = new Shuffler(game.OpenInventory(), box, new Random(seed));
        // Taken after all the giving and filling, so that only the moves can alter it.
        string totals = Totals(game, box);

        for (int move = 1; move <= Moves; move++)
        {
            string done = shuffler.Move();
            string now = Totals(game.Step(), box);
            Assert.True(totals == now, $"Move {move}, {done}, changed\n{totals} into\n{now}");
        }
    }

    private static string Totals(Playtest game, LootObject box)
    {
        // A pickup that is leaving no longer counts as lying on the ground. Empty cells give null,
        // which OfType drops below.
        var lying = Scene.FindAll<ItemPickup>().Where(pickup => !pickup.Object.IsLeaving).Select(pickup => pickup.ItemToAdd);
        var boxed = box.ItemHolders.Select(holder => holder.CurrentItem);
        var stacks = game.Belongings().Concat(lying).Concat(boxed).OfType<SavableItem>().ToList();
        // The totals alone would miss two cases: one stack of 5 listed in two places adds up to
        // 10, just as two stacks of 5 do, and a stack of 0 adds nothing beside others of its kind.
        Assert.Equal(stacks.Count, stacks.Distinct().Count());
        Assert.All(stacks, stack => Assert.True(stack.CurrentInStack > 0));
        return stacks.Tally();
    }

    /// <summary>Makes one move at a time with the inventory open, and says what it was.</summary>
    private sealed class Shuffler(Playtest game, LootObject box, Random random)
    {
        private static readonly string[] Containers = ["Inventory", "Hotbar", "Equipment", "Loot"];

        /// <summary>
        /// Next(20) gives 0 to 19, so a drag has 6 chances in 20, a split 3 and the box 1. The arms
        /// are tried from the top, so the bounds must rise.
        /// </summary>
        public string Move() => random.Next(20) switch
        {
            < 6 => Drag(),
            < 9 => Split(),
            < 12 => MoveQuickly(),
            < 14 => Drop(),
            < 17 => PickUp(),
            < 18 => CancelACraft(),
            < 19 => InterruptADrag(),
            _ => OpenTheBox(),
        };

        private string Drag()
        {
            // The target may be empty, filled or even the cell that the drag starts from.
            Rect from = AnyCell(filled: true), to = AnyCell(filled: false);
            game.Drag(from, to);
            return $"dragging {from.Object.Path} to {to.Object.Path}";
        }

        private string Split()
        {
            // Shift must stay down until the drag has ended, and be up again before the next move,
            // or that would be done with Shift as well.
            game.Hold(Key.LeftShift);
            string done = random.Next(4) == 0 ? Drop() : Drag();
            game.Release(Key.LeftShift);
            return $"splitting by {done}";
        }

        private string MoveQuickly()
        {
            Rect cell = AnyCell(filled: true);
            game.RightClick(cell);
            return $"a right click on {cell.Object.Path}";
        }

        private string Drop()
        {
            Rect cell = AnyCell(filled: true);
            game.Drag(cell, SurvivalVerbs.OffTheWindows);
            return $"dropping {cell.Object.Path}";
        }

        private string PickUp()
        {
            var lying = Scene.FindAll<ItemPickup>();
            game.Wait(1.05f);
            // Calling the pickup directly means that neither distance nor aim matters. Each has an
            // even chance of being taken.
            foreach (var pickup in lying.Where(_ => random.Next(2) == 0))
                pickup.OnInteract(game.Player);
            return "picking things up";
        }

        private string CancelACraft()
        {
            // Next(1, 4) asks for 1 to 3 pieces. If nothing was queued there is nothing to cancel;
            // otherwise cancelling has to give back the ingredients, or the totals differ.
            game.CloseWindow().Craft(random.Next(2) == 0 ? "Stone Hatchet" : "Wooden Bow", random.Next(1, 4));
            if (game.Find<CraftingQueue>().IsBusy)
                game.Click("Crafting Queue/Cancel");
            game.CloseWindow().OpenInventory();
            return "cancelling a craft";
        }

        private string InterruptADrag()
        {
            Rect cell = AnyCell(filled: true);
            game.Hover(cell).Hold(Key.MouseLeft).MoveMouse(600f, 150f).MoveMouse(640f, 150f);
            // The button is let go only after the window has closed, so the drag is still under
            // way when its window goes.
            game.CloseWindow().Release(Key.MouseLeft).OpenInventory();
            return $"closing the window while dragging {cell.Object.Path}";
        }

        private string OpenTheBox()
        {
            // The loot window is left open, so the next moves can reach the box's cells until one
            // of them closes it.
            game.CloseWindow().OpenWindowOf(box.Object);
            if (random.Next(3) == 0)
                game.Click("Loot/Take All");
            return "opening the box";
        }

        /// <summary>A container first and then a cell, so that the few equipment cells get their share.</summary>
        private Rect AnyCell(bool filled)
        {
            var choices = Containers.Where(IsOnView).Select(name => game.Container(name).Slots.Where(Suits).ToList())
                .Where(cells => cells.Count > 0).ToList();
            // With no filled cell on view, an empty one will do, and the move then starts from
            // nothing.
            if (choices.Count == 0)
                return AnyCell(filled: false);

            var chosen = choices[random.Next(choices.Count)];
            return chosen[random.Next(chosen.Count)].Require<Rect>();

            bool Suits(Slot cell) => cell.Object.Active && (!filled || cell.CurrentItem is not null);
        }

        // While the box is open, the inspector may cover what is worn.
        private static bool IsOnView(string container) =>
            container != (InventoryController.Instance.State.Is(ET.InventoryState.Loot) ? "Equipment" : "Loot");
    }
}
