/*
 * Tests how single crates are saved, by pulling levers in the yard and by saving the whole world.
 * Pull works a lever the way a player does, and the crates are looked up again after a load, since
 * loading replaces the objects.
 */
namespace Corvanth.Tests;

public sealed class ObjectSaverTests
{
    [Fact]
    public void The_levers_bring_back_a_crate_that_was_pushed_away_and_emptied()
    {
        using var game = Playtest.StartSaved("Training");
        var crate = game.Find<LootObject>("Second Saved Crate");
        crate.ItemHolders.ForEach(holder => holder.SetItem(null));
        crate.ItemHolders[2].SetItem(game.Stack("Wood", 9));
        Vector3 place = crate.Object.Position;

        Pull(game, "Save Lever");
        Vector3 along = game.Find("Saving Yard").Forward;
        // Starts 1.5 behind the crate and walks to 0.5 past its place, so the player's body pushes
        // it away.
        game.Teleport(place - along * 1.5f).WalkTo(place + along * 0.5f);
        Assert.True(Vector3.Distance(place, crate.Object.Position) > 0.5f);
        crate.ItemHolders[2].SetItem(null);
        crate.ItemHolders[0].SetItem(game.Stack("Stone"));
        Pull(game, "Load Lever");
        // The old crate has to go first; otherwise the search below could find it instead of the
        // restored one.
        game.WaitUntil(() => !crate.Object.Exists).WaitForRestore();

        crate = game.Find<LootObject>("Second Saved Crate");
        Assert.InRange(Vector3.Distance(place, crate.Object.Position), 0f, 0.05f);
        Assert.Equal("Wood x9", $"{Assert.Single(crate.ItemHolders, holder => holder.HasItem).CurrentItem}");
    }

    [Theory]
    [InlineData(false, new[] { 101, 102, 103 })]
    [InlineData(true, new[] { 101, 102 })]
    public void A_crate_that_went_in_play_stays_gone_once_the_world_is_saved(bool saved, int[] left)
    {
        using var game = Playtest.StartSaved("Training");
        // Both cases save with crate 103 still present. Without a second save it returns; with
        // one, its absence is what was recorded.
        game.Saves.SaveGame();
        game.Find("Third Saved Crate").Remove();
        game.Step();
        if (saved)
            game.Saves.SaveGame();

        game.Reenter().WaitForRestore().Step();

        Assert.Equal(left, Scene.FindAll<SaveObject>().Select(crate => crate.ID).Order());
    }

    private static void Pull(Playtest game, string lever)
    {
        var post = game.Find(lever);
        // Stands 1.2 in front of the post, within reach of its switch.
        game.Teleport(post.Position + post.Forward * 1.2f).Wait(0.2f);
        game.LookAt(post.Find("Switch")!).Wait(0.3f).Press("Interact").Wait(0.3f);
    }
}
