namespace Corvanth;

// The crates that keep records of their own, under their numbers. They are written with the world, so that what was taken
// from them since the last save comes back with it.
public sealed partial class SaveManager
{
    /// <summary>The numbers of the crates there were as the world was restored. One gone by a save went in play.</summary>
    private readonly HashSet<int> _cratesSeen = [];

    /// <summary>Stores the world, the crates with it: stored on their own, an item taken out would be had twice.</summary>
    public void Save() => SaveGame();

    /// <summary>
    /// Brings the crates back as they were stored, and with them the rest of the world: had the crates alone been put back,
    /// what was taken from them since would be had twice.
    /// </summary>
    public void Load()
    {
        if (IsRestored)
            Platform.Scenes.Reload();
    }

    internal static List<SaveObject> CratesOfScene() => Scene.FindAll<SaveObject>().FindAll(crate => !crate.Object.IsLeaving);

    private void SeeCrates()
    {
        _cratesSeen.Clear();
        _cratesSeen.UnionWith(CratesOfScene().Select(crate => crate.ID));
    }

    private IEnumerable<(string Key, object? Record)> doSaveCrates()
    {
        List<(string, object?)> records = [];
        var crates = CratesOfScene();
        foreach (var crate in crates)
        {
            records.Add(new SaveObjectTransform().Save(crate.ID, crate.Object));
            records.Add(crate.OnSaveStart());
        }

        var gone = _cratesSeen.Except(crates.Select(crate => crate.ID));
        records.AddRange(gone.Select(SaveLootObject.Destroy));
        return records;
    }

    /// <summary>Puts each crate where it was stored, with what it held; one stored as gone goes.</summary>
    private static void LoadCrates()
    {
        foreach (var crate in CratesOfScene())
        {
            Guarded($"The crate {crate.ID}", () =>
            {
                SaveObjectTransform.Load(crate.ID, crate.Object);
                crate.OnLoadStart();
            });
        }
    }
}
