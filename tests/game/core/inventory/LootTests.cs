/*
 * Covers loot containers from opening to disappearing: taking and storing everything, what becomes
 * of an emptied box, weighted rolls, and the bags and corpses of the dead. Boxes come from
 * Workshop's Box, which gives them a chosen number of cells. Tests compare the window's effect on
 * the inventory with the holders of the box itself, since the window is used for one container
 * after another.
 */
namespace Corvanth.Tests;

public class LootTests
{
    [Fact]
    public void A_smaller_box_opened_next_leaves_the_first_one_alone()
    {
        using var game = Workshop.Open().Give("Nail", 3);
        var large = game.Box(12);
        // Index 10 lies beyond the two cells of the next box, so an item lost or moved when the
        // window shrinks would be noticed.
        large.ItemHolders[10].SetItem(game.Stack("Bean"));
        game.OpenWindowOf(large.Object).CloseWindow().OpenWindowOf(game.Box(2, "Brick", "Brick").Object);

        // Both cells of the small box hold bricks, so the right click finds no room and the nails
        // stay.
        game.RightClick("Inventory/Cell 1").Click("Loot/Take All");

        Assert.Equal("Nail x3, Brick x1, Brick x1", game.Contents());
        Assert.Equal("Bean", Assert.Single(large.ItemHolders, holder => holder.HasItem).CurrentItem!.Name);
        Assert.False(game.IsShown("Loot/Cell 3"));
    }

    [Fact]
    public void Storing_all_puts_away_what_fits_and_keeps_the_rest()
    {
        using var game = Workshop.Open().Give("Nail", 3).Give("Bean", 2).Give("Brick", 1);
        var box = game.Box(2, "Nail");

        game.OpenWindowOf(box.Object).Click("Loot/Store All");

        Assert.Equal("-, -, Brick x1", game.Contents());
        // Three nails join the one already there and the beans take the second cell, which leaves
        // no place for the brick.
        Assert.Equal(["Nail x4", "Bean x2"], box.ItemHolders.Select(holder => $"{holder.CurrentItem?.Name} x{holder.CurrentItem?.CurrentInStack}"));
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, true)]
    public void An_emptied_box_goes_or_shuts_when_its_window_closes(bool enm, bool pocketsFull, bool stays, bool opens)
    {
        using var game = Workshop.Open();
        var box = game.Box(6, "Nail");
        (box.nullDestroy, box.Enm) = (true, enm);
        if (pocketsFull)
            game.FillUp("Inventory");

        // With full pockets Take All moves nothing, so the box is not empty on closing and stays
        // usable. Once emptied, it is removed, or merely disabled if Enm is set.
        game.OpenWindowOf(box.Object).Click("Loot/Take All").CloseWindow();

        Assert.Equal((stays, opens), (box.Exists, box.Enabled));
    }

    [Fact]
    public void Rolls_follow_the_weights_and_never_reach_the_count()
    {
        using var game = Workshop.Open();
        var table = new LootData { lootItems = [new("Brick"), new("Unknown"), new("Nail", 2f, 5)] };

        var nails = Enumerable.Range(0, 1000).Select(_ => table.TryGenerate()).Where(item => item?.Name == "Nail").ToList();

        // Half of the rolls fit a weight of 2 out of 4, with the other two entries at 1 each. For
        // 1000 independent draws the standard deviation is about 16, so the range allows roughly
        // three either way.
        Assert.InRange(nails.Count, 450, 550);
        Assert.Equal([1, 2, 3, 4], nails.Select(item => item!.CurrentInStack).Distinct().Order());
        Assert.Null(new LootData().TryGenerate());
    }

    [Fact]
    public void An_actor_is_looted_only_when_dead_and_its_bag_takes_its_items()
    {
        using var game = Workshop.Open();
        // The actor is created inactive so that its loot settings and components are in place
        // before it wakes.
        var actor = Content.Get<Template>("Test Box").CreateInactive();
        var pockets = actor.Require<LootObject>();
        (pockets.m_lootData, pockets.m_Random, pockets.m_RandomCount) = (new LootData { lootItems = [new("Brick")] }, true, 99);
        pockets.DeathObj = Content.Get<Template>("Test Box");
        var hub = actor.Add<EntityEventHandler>();
        actor.Add(new LootOnDeath { m_LootContainer = pockets });
        actor.Active = true;
        game.Step();
        Assert.False(pockets.Enabled);

        hub.Death.Send();

        Assert.True(pockets.Enabled);
        // Single also proves that just one bag appeared. It is expected to have six filled cells
        // although 99 were asked for.
        Assert.Equal(6, Scene.FindAll<LootObject>().Single(bag => bag != pockets).ItemHolders.Count(holder => holder.HasItem));
    }

    [Fact]
    public void The_corpse_goes_once_it_has_been_emptied()
    {
        using var game = Workshop.Open();
        var corpse = game.Spawn("Corpse", new Vector3(62f, 20f, 62f));
        // Holders count from zero and cell names from one, so index 47 is the Corpse/Cell 48
        // clicked below.
        corpse.Require<DeathLoot>().Loot[47].SetItem(game.Stack("Nail", 9));

        game.OpenWindowOf(corpse).RightClick("Corpse/Cell 48").CloseWindow();

        Assert.Equal((9, false), (game.Count("Nail"), corpse.Exists));
    }
}
