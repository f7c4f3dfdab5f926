namespace Corvanth.Tests;

public sealed class ObjectSaverTests
{
    [Fact]
    public void The_levers_bring_back_a_crate_that_was_pushed_away_and_emptied()
    {
        using var game = Playtest.Start("Training").Wait(1f);
        var crate = game.Find<LootObject>("Second Saved Crate");
        crate.ItemHolders.ForEach(holder => holder.SetItem(null));
        crate.ItemHolders[2].SetItem(game.Stack("Wood", 9));
        Vector3 place = crate.Object.Position;

        Pull(game, "Save Lever");
        Vector3 along = game.Find("Saving Yard").Forward;
        game.Teleport(place - along * 1.5f).WalkTo(place + along * 0.5f);
        Assert.True(Vector3.Distance(place, crate.Object.Position) > 0.5f);
        crate.ItemHolders[2].SetItem(null);
        crate.ItemHolders[0].SetItem(game.Stack("Stone"));
        Pull(game, "Load Lever");

        Assert.InRange(Vector3.Distance(place, crate.Object.Position), 0f, 0.05f);
        Assert.Equal("Wood x9", $"{Assert.Single(crate.ItemHolders, holder => holder.HasItem).CurrentItem}");
    }

    [Fact]
    public void Only_a_crate_that_went_in_play_is_gone_at_a_later_load()
    {
        using var game = Playtest.Start("Training");
        game.Saves.Save();
        game.Find("Third Saved Crate").Remove();

        game.Step().Reenter().Saves.Load();
        game.Step();

        Assert.Equal([101, 102], Scene.FindAll<SaveObject>().Select(crate => crate.ID).Order());
    }

    [Theory]
    [InlineData(0f)] // written as the scene closes
    [InlineData(4.1f)]
    public void The_stash_outlasts_the_program(float seconds)
    {
        using var game = Playtest.Start("Training").EmptyPockets().Give("Wood", 7).OpenInventory();

        game.Drag("Inventory/Cell 1", "Stash/Cell 2").Wait(seconds);
        Assert.Equal(seconds > 4f, SaveStore.Has("Training Stash") && SaveStore.Has("Training Cupboard"));

        Assert.Equal("Wood x7", $"{game.Reenter().Cell("Stash", 2).CurrentItem}");
    }

    private static void Pull(Playtest game, string lever)
    {
        var post = game.Find(lever);
        game.Teleport(post.Position + post.Forward * 1.2f).Wait(0.2f);
        game.LookAt(post.Find("Switch")!).Wait(0.3f).Press("Interact").Wait(0.3f);
    }
}
