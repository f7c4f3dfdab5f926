/*
 * Moves a gun, Stone and Wood about after a save, leaves by one of six exits and checks that
 * nothing is lost or doubled on return. Changes compares totals, while the later checks on single
 * places tell whether the moved or the saved arrangement came back. Leave performs the exit, waits
 * for the restore and reports whether that exit saved, which decides the arrangement to expect.
 */
namespace Corvanth.Tests;

public sealed class LeavingTests
{
    public enum Exit { SaveAndQuitToTheMenu, QuitToTheMenu, Restart, QuitTheGame, CloseTheWindow, Killed }

    [Theory]
    [InlineData(Exit.SaveAndQuitToTheMenu)]
    [InlineData(Exit.QuitToTheMenu)]
    [InlineData(Exit.Restart)]
    [InlineData(Exit.QuitTheGame)]
    [InlineData(Exit.CloseTheWindow)]
    [InlineData(Exit.Killed)]
    public void Every_item_comes_back_as_it_was_at_the_last_save_whatever_the_exit(Exit exit)
    {
        using var game = Playtest.StartSaved("Training").EmptyPockets().Give("Wood", 157);
        var turret = game.Find<Turret>("Utility Devices/Turret");
        var gun = turret.LootGun.CurrentItem!;
        game.Find<ItemContainer>("Stash/Cells").Holders[5].SetItem(game.Stack("Stone", 5));
        game.Saves.SaveGame();
        var saved = KeptItems.Count();

        // The gun goes to the stash, the Stone to the pockets, and the Wood to an order and the stash.
        turret.LootGun.SetItem(null);
        // Holders count from 0 and the cell names from 1: the gun goes to cell 5, and the Stone in
        // Holders[5] is dragged from cell 6 below.
        game.Find<ItemContainer>("Stash/Cells").Holders[4].SetItem(gun);
        game.OpenInventory().Drag("Stash/Cell 6", "Inventory/Cell 2").Craft("Territory Cabinet");
        game.CloseWindow().OpenInventory().Drag("Inventory/Cell 1", "Stash/Cell 2").Wait(4.5f);
        // Moving and ordering alone must not change a total, so a difference found later comes
        // from the exit.
        Assert.Empty(Changes(saved));
        bool saves = Leave(game, exit);

        Assert.Empty(Changes(saved));
        // The order took 150 of the 157 Wood, and the other 7 went to the stash. An exit that
        // saves keeps that, with the 5 Stone in the pockets; the others bring back 157 Wood and no
        // Stone there.
        Assert.Equal(
            saves ? (0, 5, "Wood x7") : (157, 0, ""),
            (game.Count("Wood"), game.Count("Stone"), $"{game.Cell("Stash", 2).CurrentItem}"));
        Assert.Equal(saves ? null : "Rifle", game.Find<Turret>("Utility Devices/Turret").LootGun.CurrentItem?.Name);
    }

    /// <summary>Each item whose total differs from then, with both totals.</summary>
    public static string[] Changes(IReadOnlyDictionary<string, int> then)
    {
        var now = KeptItems.Count();
        // The union also catches an item found on one side only, which counts as 0 on the other.
        return [.. then.Keys.Union(now.Keys).Where(item => then.GetValueOrDefault(item) != now.GetValueOrDefault(item))
            .Select(item => $"{item}: {then.GetValueOrDefault(item)} then, {now.GetValueOrDefault(item)} now")];
    }

    /// <summary>Whether the way out saved.</summary>
    private static bool Leave(Playtest game, Exit exit)
    {
        // The caller leaves the inventory open, and OpenSettings only presses Escape, which an
        // open window could take.
        game.CloseWindow();
        // A new Exit needs a case here, or the method goes on to the restore without having left.
        switch (exit)
        {
            case Exit.SaveAndQuitToTheMenu or Exit.QuitToTheMenu:
                game.OpenSettings().Click(exit == Exit.QuitToTheMenu ? "Quit to Menu" : "Save and Quit").WaitFor("Main Menu");
                game.Relaunch().Open("Training");
                break;
            case Exit.Restart:
                game.OpenSettings().Click("Restart").WaitFor("Training");
                break;
            case Exit.QuitTheGame:
                game.OpenSettings().Click("Quit Game");
                Assert.True(Engine.IsQuitting);
                game.Reenter();
                break;
            case Exit.CloseTheWindow:
                game.Reenter();
                break;
            case Exit.Killed:
                game.Kill();
                break;
        }

        game.WaitForRestore();
        return exit == Exit.SaveAndQuitToTheMenu;
    }
}
