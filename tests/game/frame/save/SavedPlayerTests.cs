
/*
 * Checks what the player's own save keeps, when saving happens, and what is left when it can't.
 * Most tests start a world with saves on, change the player, save and enter the world again, then
 * read the restored state. Others go round the game and prepare the store itself: they write keys,
 * block its journal or spoil its file while the game is down. Where a save must fail, the amount
 * of scrap tells which save was loaded, since each stage holds a different amount or has emptied
 * pockets.
 */
namespace Corvanth.Tests;

public sealed class SavedPlayerTests
{
    private const string World = "Building";

    [Fact]
    public void A_new_world_gives_the_start_items_once_and_the_next_visit_is_covered_for_five_seconds()
    {
        using var game = Playtest.StartSaved("IsLand");
        Vector3 place = game.Wait(1f).Player.Object.Position;
        Assert.Contains(Scene.FindAllByTag(Tags.SPAWN_POINT), spawn => Vector3.Distance(spawn.Position, place) < 1f);

        game.OpenSettings().Click("Save and Quit");
        Assert.True(game.ShowsText("Save Completed"));
        // The cover is still up at 5.3 seconds and gone 0.4 later, which pins its end between the
        // two.
        game.WaitFor("Main Menu").Relaunch().Open("IsLand").Wait(5.3f);
        Assert.True(game.Player.LodingScene.Active);
        Assert.Equal(place, game.Player.Object.Position);

        game.Wait(0.4f);
        Assert.False(game.Player.LodingScene.Active);
        // Start items given a second time on this visit would raise these counts.
        Assert.Equal((2, 1, 100f), (game.Count("Canned Beans"), game.Count("Torch", "Hotbar"), game.Player.Health.Get()));
        Assert.Equal("Stone Hatchet", game.Player.EquippedItem.Get()?.Name);
        // Walking shows that control was handed back along with the view.
        game.WalkTo(place + Vector3.Forward * 2f);
    }

    [Fact]
    public void Vitals_slots_properties_and_blueprints_come_back()
    {
        using var game = Playtest.StartSaved("IsLand").EmptyPockets().Wear("Backpack");
        game.Put("Scrap", 77, "Inventory", 18);
        game.Put("Hatchet", 1, "Inventory", 2).GetPropertyValue("Durability")!.SetFloat(41.5f);
        var gun = game.Put("Rifle", 1, "Hotbar", 1);
        gun.GetPropertyValue("Current Ammo")!.SetInt(17);
        gun.GetPropertyValue("Scope")!.SetString("4x Scope");
        game.Player.Blue.Get().BList.Add("Rifle");
        // Five different values, so that two vitals swapped on loading can't pass.
        float[] vitals = [61.5f, 42f, 33f, 24f, 15f];
        foreach (var (vital, value) in Vitals(game).Zip(vitals))
            vital.Set(value);

        game.Saves.SaveGame();
        float[] restored = [];
        // The vitals are read at the moment the loader reports, because the second of play that
        // follows may change them. The listener has to be added before the restore is waited for.
        game.Reenter().Player.Loader.AddListener(() => restored = [.. Vitals(game).Select(vital => vital.Get())]);
        game.WaitForRestore().Wait(1f);

        Assert.Equal(vitals, restored);
        Assert.Equal(("Scrap", 77), (game.Cell("Inventory", 18).CurrentItem?.Name, game.Count("Scrap")));
        Assert.Equal(41.5f, game.Cell("Inventory", 2).CurrentItem!.GetPropertyValue("Durability")!.Float.Current);
        gun = game.Player.EquippedItem.Get()!;
        Assert.Equal(17, gun.GetPropertyValue("Current Ammo")!.Int.Current);
        Assert.Equal("4x Scope", gun.GetPropertyValue("Scope")!.String);
        Assert.Equal(["Rifle"], game.Player.Blue.Get().BList);
    }

    [Fact]
    public void Every_item_keeps_all_its_properties()
    {
        using var game = Playtest.Start(World);
        foreach (var data in GameController.ItemDatabase.Items)
        {
            // Goes through the saved form of each item directly, without the store, so the whole
            // database is covered without a reload per item.
            var restored = SaveItem.Of(new ItemHolder { CurrentItem = new SavableItem(data) })!.GetSavableItem()!;
            Assert.Equal(data.PropertyValues.Select(Members), restored.CurrentPropertyValues.Select(Members));
        }

        // Puts the members into a tuple, which compares them one by one, so a restored property
        // counts as equal without being the same object.
        static object Members(ItemProperty.Value value) => (value.Name, value.Type, value.Bool, value.Int, value.IntRange,
            value.RandomInt, value.Float, value.FloatRange, value.RandomFloat, value.String, value.Sound);
    }

    [Fact]
    public void A_player_saved_dead_loads_dead_and_can_respawn()
    {
        using var game = Playtest.StartSaved(World);
        game.Player.Health.Set(0f);

        game.SaveAndReload();
        Assert.True(game.Player.Health.Is(0f) && game.Find<Respawn>().Object.ActiveInTree);

        game.Find<Respawn>().PlayerRespawn();
        game.Wait(3.5f).WalkTo(game.Player.Object.Position + Vector3.Forward);
    }

    [Fact]
    public void Auto_save_follows_its_switch()
    {
        using var game = Playtest.Begin().UseSaves().Open(World);
        game.Saves.SaveTime = 6;
        // Deletes the save first, so a key found afterwards can only come from a save made within
        // these seconds.
        bool SavesWithin(float seconds)
        {
            game.Saves.DelSave();
            game.Wait(seconds);
            return SaveStore.Has(game.Saves.PlayerSaveKey);
        }

        // The windows follow one another: nothing in the first 6.4 seconds, then a save by 6.6.
        Assert.Equal((false, true), (SavesWithin(6.4f), SavesWithin(0.2f)));
        game.Player.AutoSave.Set(false);
        Assert.False(SavesWithin(8f));
        game.Player.AutoSave.Set(true);
        // The count starts anew when the switch goes on. Had the 8 seconds spent off been counted,
        // a save would have come at once.
        Assert.Equal((false, true), (SavesWithin(5.9f), SavesWithin(0.2f)));
    }

    [Fact]
    public void A_save_that_comes_too_early_or_fails_leaves_the_old_one_whole()
    {
        using var game = Playtest.StartSaved(World).Give("Scrap", 5);
        game.Saves.SaveGame();

        foreach (float seconds in (float[])[0.1f, 2f])
        {
            // The pockets are emptied first, so a save accepted this early would replace the 5
            // scrap with nothing, and the last check would show it.
            game.Reenter().Wait(seconds).EmptyPockets().Saves.SaveGame();
            Assert.False(game.Step().ShowsText("Save Completed"));
        }

        // A folder where the store keeps the journal of a commit, so that the next one can't begin, as on a failing disk
        string journal = Directory.CreateDirectory(DataFolder.PathOf("saves.db-journal")).FullName;
        // This time the restore is complete, so the save is not turned away for coming early and
        // really reaches the blocked store.
        game.ExpectError("could not be saved").WaitForRestore().Saves.SaveGame();
        Assert.True(game.Step().ShowsText("Save Failed") && !game.ShowsText("Save Completed"));
        Directory.Delete(journal);

        Assert.Equal(5, game.Reenter().WaitForRestore().Count("Scrap"));
    }

    [Fact]
    public void On_a_full_disk_saving_is_refused_aloud_and_the_world_still_opens_as_last_saved()
    {
        using var game = Playtest.StartSaved(World).Give("Scrap", 5);
        game.Saves.SaveGame();
        Engine.Options.Disk.IsFull = true;
        // The world now holds 9 scrap while the store still has 5; the load below must give 5.
        game.Give("Scrap", 4).Saves.SaveGame();
        Assert.True(game.Step().ShowsText("Not saved: the disk is full"));
        // Settings are written on the full disk as well, and the check for "*.new" files makes
        // sure no half-written one stays behind.
        Preferences.Set("FOVSliderValue", 70f);

        game.Reenter().WaitForRestore();
        Assert.Equal(5, game.Count("Scrap"));
        Assert.True(game.Wait(2f).ShowsText("The disk is full: saving is off until there is room"));
        Assert.Empty(Directory.GetFiles(DataFolder.PathOf(""), "*.new"));

        Engine.Options.Disk.IsFull = false;
        // With room again, saving works without a restart: the loaded 5 and 1 more give 6.
        game.Give("Scrap", 1).Saves.SaveGame();
        Assert.Equal(6, game.Reenter().WaitForRestore().Count("Scrap"));
    }

    [Fact]
    public void A_damaged_record_comes_back_from_the_last_save_that_checked_sound_and_the_player_is_told()
    {
        using var game = Playtest.StartSaved(World).Give("Scrap", 5).SaveAndReload().Give("Scrap", 4);
        game.Saves.SaveGame();
        // The file is spoiled while the game is down, at text that belongs to the piece list and
        // not to the player.
        game.Kill(whileDown: () => StorageTests.SpoilText(Path.Combine(Engine.Options.DataDirectory, "saves.db"), "SavePieces"));

        // The undamaged player record keeps its latest state, 5 + 4 = 9, and does not fall back to
        // the earlier save's 5.
        Assert.Equal(9, game.Open(World).WaitForRestore().Count("Scrap"));
        Assert.True(game.Wait(2f).ShowsText("The saved games were damaged, and are mended as saved at"));
        Assert.True(File.Exists(DataFolder.PathOf("saves.db.damaged-1")));
    }

    [Fact]
    public void The_menu_deletes_the_worlds_only_once_that_is_confirmed()
    {
        using var game = Playtest.Begin().UseSaves();
        string[] keys = ["PlayerIsLand", "PieceListIsLand", "VehiclesIsLand", "Training Stash"];
        // Empty arrays will do, as only the presence of the keys is looked at.
        Array.ForEach(keys, key => SaveStore.Save(key, Array.Empty<int>()));

        game.Open("Main Menu").Wait(1f).PassSplash().Tap("Delete Saves").Wait(0.5f).Tap("Keep").Wait(0.5f);
        Assert.True(SaveStore.Has("PlayerIsLand"));

        game.Tap("Delete Saves").Wait(0.5f).Tap("Confirm Delete");
        // The stash is not a world's record and has to survive, while the three keys of the island
        // go.
        Assert.Equal(["Training Stash"], keys.Where(SaveStore.Has));
    }

    /// <summary>
    /// The order matters: the vitals test pairs this array with its values by position.
    /// </summary>
    private static Value<float>[] Vitals(Playtest game) =>
        [game.Player.Health, game.Player.Stamina, game.Player.Thirst, game.Player.Hunger, game.Player.Radiation];
}
