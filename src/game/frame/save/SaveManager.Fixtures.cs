namespace Corvanth;

// What the scene's own fixtures hold: a turret's gun, a crate's loot, a generator's fuel, an item on a shelf. Each gives what
// it comes with once in a world, not at every visit.
public sealed partial class SaveManager
{
    private const string FixturesKey = "Fixtures";

    /// <summary>The fixtures there were as the world was restored, by key. What comes later passes with the visit.</summary>
    private Dictionary<string, SceneFixture> _fixturesSeen = [];

    /// <summary>What the store holds of fixtures that weren't there at the restore, kept as it was.</summary>
    private List<SaveFixture> _fixturesAway = [];

    public string FixturesSaveKey => FixturesKey + activeScene;

    /// <summary>Whether what the store holds of the fixtures is known, so that one that comes later can be given its own.</summary>
    public bool FixturesRead { get; private set; }

    /// <summary>The fixtures whose contents the next save stores.</summary>
    public IEnumerable<SceneFixture> KeptFixtures => IsRestored ? _fixturesSeen.Values.Where(Stands) : SceneFixture.OfScene();

    private static bool Stands(SceneFixture fixture) => fixture.Object.Exists && !fixture.Object.IsLeaving;

    private void SeeFixtures() => _fixturesSeen = SceneFixture.OfScene().ToDictionary(fixture => fixture.Key);

    private SaveFixtureList doSaveFixtures() => new()
    {
        Fixtures =
        [
            .. _fixturesSeen.Values.Select(fixture => Stands(fixture)
                ? new SaveFixture { Key = fixture.Key, Items = [.. fixture.Contents.Select(SaveItem.Of)] }
                : new SaveFixture { Key = fixture.Key, Gone = true }),
            .. _fixturesAway,
        ],
    };

    private void doLoadFixtures(List<SaveFixture> records)
    {
        _fixturesAway = [];
        foreach (var record in records.Where(record => record is not null))
        {
            if (_fixturesSeen.TryGetValue(record.Key, out var fixture))
                Guarded($"What {record.Key} held", () => RestoreFixture(fixture, record));
            else
                _fixturesAway.Add(record);
        }
    }

    /// <summary>
    /// Takes in a fixture that comes after the restore, as a box of a structure raised a piece at a time does, so that the next
    /// save keeps what it holds. Answers whether the store had it and it now holds what it did; if not, the caller fills it.
    /// </summary>
    public bool KeepLate(SceneFixture fixture)
    {
        _fixturesSeen[fixture.Key] = fixture;
        int stored = _fixturesAway.FindIndex(record => record.Key == fixture.Key);
        if (stored < 0)
            return false;

        var record = _fixturesAway[stored];
        _fixturesAway.RemoveAt(stored);
        Guarded($"What {record.Key} held", () => RestoreFixture(fixture, record));
        return true;
    }

    /// <summary>Every slot as stored, the empty ones too: what was taken out stays out.</summary>
    private static void RestoreFixture(SceneFixture fixture, SaveFixture record)
    {
        var slots = fixture.Slots.ToList();
        foreach (var (i, holder) in slots.Index())
            holder.SetItem(record.Gone ? null : record.Items.ElementAtOrDefault(i)?.GetSavableItem());
        if (fixture.Pickup is { } pickup && !record.Gone)
            pickup.ItemToAdd = record.Items.ElementAtOrDefault(slots.Count)?.GetSavableItem();
        if (!record.Gone && fixture.Pickup is not { ItemToAdd: null })
            return;

        // As an emptied crate, or a pick-up that was taken, went away
        var gone = fixture.Parts.OfType<LootObject>().FirstOrDefault()?.dis ?? fixture.Object;
        gone.Active = false;
        gone.Remove();
    }
}
