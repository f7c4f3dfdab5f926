/*
 * Checks that loot which comes with a scene is handed out once per world and does not return after
 * a save and reload. Both tests change the contents by hand, reload, and look the objects up
 * again, because the old references belong to the scene that was left. Totals are compared through
 * LeavingTests.Changes, and single slots are checked besides.
 */
using Corvanth.Building;

namespace Corvanth.Tests;

public sealed class FixtureSaveTests
{
    [Fact]
    public void What_the_scene_comes_with_is_given_once_a_world_and_not_again_at_each_visit()
    {
        using var game = Playtest.StartSaved("Training").EmptyPockets().Wear("Army Rucksack");
        var turret = game.Find<Turret>("Utility Devices/Turret");
        var supplies = game.Find<LootObject>("Utility Devices/Supplies/Crate");
        var wooden = game.Find<LootObject>("Wooden Crate");
        foreach (var slot in turret.Slots.Concat(supplies.Slots).Where(slot => slot.HasItem))
        {
            // Name and count are read from the slot itself, so the item has to be given before the
            // slot is cleared.
            game.Give(slot.CurrentItem!.Name, slot.CurrentItem.CurrentInStack);
            slot.SetItem(null);
        }
        // A crate with something else in it must come back with just that, neither refilled nor
        // empty.
        supplies.ItemHolders[3].SetItem(game.Stack("Stone", 4));
        wooden.ItemHolders.ForEach(holder => holder.SetItem(null));
        // Opening and closing the emptied crate is what makes it disappear.
        game.OpenWindowOf(wooden.Object).CloseWindow().Wait(0.5f);
        Assert.False(wooden.Object.Exists);
        var fuse = game.Find<ItemPickup>("Utility Devices/Supplies/Fuse");
        game.Teleport(fuse.Object.Position + new Vector3(0f, -0.78f, -1.5f)).Wait(0.2f);
        game.LookAt(fuse.Object).Press("Interact").Step();
        Assert.False(fuse.Object.Exists);
        // Taken after the moves, so the comparison covers the save and reload alone.
        var saved = KeptItems.Count();

        game.SaveAndReload().Step();

        Assert.Empty(LeavingTests.Changes(saved));
        Assert.DoesNotContain(game.Find<Turret>("Utility Devices/Turret").Slots, slot => slot.HasItem);
        Assert.Equal(
            ["Stone x4"],
            game.Find<LootObject>("Utility Devices/Supplies/Crate").Slots.Where(slot => slot.HasItem)
                .Select(slot => $"{slot.CurrentItem}"));
        Assert.Null(Scene.FindByName("Wooden Crate"));
        Assert.Null(Scene.FindByName("Utility Devices/Supplies/Fuse"));
        // A picked-up fuse may land in the pockets or on the hotbar, so both are added up.
        Assert.Equal(3, game.Count("Fuse") + game.Count("Fuse", "Hotbar"));
        Assert.Equal((1, 180), (game.Count("Rifle"), game.Count("Rifle Round")));
    }

    [Fact]
    public void A_ruin_s_box_rolls_its_loot_once_a_world_and_keeps_what_was_left_in_it()
    {
        using var game = Playtest.StartSaved("IsLand");
        var box = RaisedBox(game);
        // At least one item must have been rolled, or the rest would prove little.
        Assert.Contains(Contents(box), item => item.Length > 0);

        // Emptying the first holder and putting Stone in the last makes a layout that a new roll
        // would overwrite.
        box.ItemHolders[0].SetItem(null);
        box.ItemHolders[^1].SetItem(game.Stack("Stone", 4));
        string[] left = Contents(box);
        game.SaveAndReload();

        Assert.Equal(left, Contents(RaisedBox(game)));

        static LootObject RaisedBox(Playtest game)
        {
            var ruin = game.Find<BuildingLoader>("Ruins/Ruined Hut");
            // The ruin is raised some time after the scene loads, and its box can't be searched
            // for until then.
            game.WaitUntil(() => ruin.IsRaised).Step();
            return Assert.Single(ruin.GetAllInChildren<LootObject>());
        }

        // A null item formats as empty text, so empty holders keep their place and positions are
        // compared too.
        static string[] Contents(LootObject box) => [.. box.ItemHolders.Select(holder => $"{holder.CurrentItem}")];
    }
}
