/*
 * Kills the player in different situations and checks the death screen, the corpse's contents and
 * the return to life. Death is brought on by the console or by setting Health to 0, and the screen
 * is given about four seconds to appear before a respawn button is clicked. Revival also takes
 * time: the player moves and heals at once, but the Player tag returns only about three seconds
 * later, so the tests check before and after that wait.
 */
namespace Corvanth.Tests;

public class DeathTests
{
    [Fact]
    public void Dying_by_the_console_closes_it_over_the_death_screen()
    {
        using var game = Playtest.Start("Training").Wait(1f).Press(Key.Backquote).Wait(0.3f);
        game.Command("kill").Wait(4.5f);

        Assert.True(InventoryController.Instance.IsConsoleClosed);
        Assert.False(game.IsShown("Console/Command"));
        Assert.True(game.IsShown("Respawn/Anywhere"));
    }

    [Fact]
    public void A_player_who_dies_in_the_inventory_leaves_a_corpse_and_wakes_in_a_named_bag()
    {
        using var game = Playtest.Start("Training").Wait(1f).EmptyPockets();
        var player = game.Player;
        var bag = game.Find("Camp/Blue Bag");
        game.StepUpTo(bag, 1.8f, 0.1f);
        Assert.Equal("Change Name", game.TextOf("Prompt/Line/Text"));
        game.Press(Key.E).Wait(0.3f).TypeText("Home").Click("Naming/Confirm").Wait(0.3f);
        Assert.False(player.ViewLocked.Get());

        // Six metres from the bag, waking within half a metre of it can only come from the
        // respawn.
        player.Object.Position += new Vector3(0f, 0f, 6f);
        game.Wear("Backpack").Give("Wood", 5).Put("Hatchet", 1, "Hotbar", 3);
        game.Put("Stone", 7, "Inventory", 15);
        game.OpenInventory();
        player.Radiation.Set(40f);
        player.Health.Set(0f);
        // Forward is held throughout the dying, so input still arriving must not disturb the death
        // screen.
        game.HoldFor(Key.W, 4.5f);

        Assert.True(InventoryController.Instance.IsClosed);
        Assert.True(player.ViewLocked.Get());
        Assert.False(Input.PointerIsCaptured);
        Assert.InRange(Camera.Main!.Object.Position.Y - player.Object.Position.Y, 0f, 0.5f);
        // The corpse is told from other loot by not being destroyable yet, as it still holds
        // items.
        var corpse = Scene.FindAll<DeathLoot>().Single(loot => !loot.canDestroy());
        // The loot closes the gaps between slots: inventory first, then hotbar, then worn things,
        // with the first empty holder after them.
        Assert.Equal(
            ["Wood", "Stone", "Hatchet", "Backpack", null], corpse.Loot.Take(5).Select(holder => holder.CurrentItem?.Name));

        game.Click(Scene.FindAll<SpawnItem>().Single(row => row.m_Text.Text == "Home").Require<Rect>());
        Assert.InRange(Vector3.Distance(player.Object.Position, bag.Position), 0f, 0.5f);
        // Health and radiation are reset as soon as the bag is chosen, while the tag is still
        // withheld.
        Assert.Equal((100f, 0f, "Untagged"), (player.Health.Get(), player.Radiation.Get(), player.Object.Tag));
        game.Wait(3.1f);
        Assert.Equal("Player", player.Object.Tag);
        Assert.False(player.ViewLocked.Get() || game.IsShown("Respawn/Anywhere") || game.IsShown("Leave/Restart"));
    }

    [Fact]
    public void A_death_during_the_revive_is_not_undone_by_it()
    {
        using var game = Playtest.Start("Training").Wait(0.5f);
        var player = game.Player;
        player.Health.Set(0f);
        player.Revive.Send(null);
        // The loading phase is forced to start, so the second death falls in the middle of the
        // revival.
        player.LodingScene.ForceStart();
        game.Wait(1f);

        player.Health.Set(0f);
        game.Wait(4f);

        // If the interrupted revival had run to its end, it would have switched the controller on
        // and given back the tag of a living player.
        Assert.False(player.LodingScene.Active || player.Require<CapsuleController>().Enabled);
        Assert.Equal("Untagged", player.Object.Tag);
        game.Click("Respawn/Anywhere").Wait(3.1f);
        Vector3 spawnPoint = Scene.FindByTag(Tags.SPAWN_POINT)!.Position;
        Assert.InRange(Vector3.Distance(player.Object.Position, spawnPoint), 0f, 0.5f);
    }

    [Fact]
    public void What_the_corpse_has_no_room_for_falls_beside_it()
    {
        // The larger inventory lets carried items use up the corpse's space.
        const string roomy = """
            kind: Scene
            Roomy: { base: World, children: { Game: { InventoryController: { m_InventorySize: 42 } } } }
            """;
        using var game = Playtest.Begin(roomy).Open("Roomy").Step(2).EmptyPockets().Wear("Army Rucksack");
        // Every inventory and hotbar slot gets a Hatchet, so the worn rucksack is the one thing
        // left over.
        foreach (var holder in game.Container().Holders.Concat(game.Container("Hotbar").Holders))
            holder.SetItem(game.Stack("Hatchet"));

        game.Player.Health.Set(0f);

        Assert.Contains(Scene.FindAll<DeathLoot>(), corpse => corpse.Loot.TrueForAll(holder => holder.HasItem));
        // The rucksack is counted after a further step and must lie there once, neither lost nor
        // doubled.
        Assert.Equal(1, game.Step().CountOnGround("Army Rucksack"));
    }
}
