namespace Corvanth.Building;

/// <summary>Raises a ready-made structure below its object, a piece at a time. Records are turned in the world's axes.</summary>
public sealed class BuildingLoader : PlayerBehaviour
{
    private const float SecondsPerPiece = 0.1f;

    /// <summary>Parents come first. A record's position is relative to its parent, or to the loader if it has none.</summary>
    public required TreeStorage Storage;

    /// <summary>Puts the player on the lists of its doors and cabinets.</summary>
    public bool belongsToPlayer;

    public readonly Dictionary<int, BuildingPiece> PieceObjects = [];

    /// <summary>Whether every record has had its turn, so that the structure stands as far as it ever will.</summary>
    public bool IsRaised { get; private set; }

    /// <summary>Keeps what the structure's boxes hold with the world; none where nothing is saved.</summary>
    private SaveManager? _saves;

    public BuildingHolder? getBuildingHolder(int id) =>
        PieceObjects.GetValueOrDefault(id) is { Exists: true } piece ? piece.GetInChildren<BuildingHolder>() : null;

    protected override void OnStart()
    {
        _saves = Scene.Find<SaveManager>() is { Enabled: true } saves ? saves : null;
        Run(Loader());
    }

    private IEnumerable<Wait> Loader()
    {
        PieceObjects.Clear();
        foreach (var (place, record) in Storage._objects.Index())
        {
            yield return Wait.Seconds(SecondsPerPiece);
            if (Raise(record) is { } piece)
                Furnish(piece, record, place);
            else
                Log.Warning($"{Object.Path} skipped its record {record.GID}, '{record.name}'");
        }
        IsRaised = true;
    }

    private BuildingPiece? Raise(TreeObject record)
    {
        var parent = record.PID == 0 ? Object : getBuildingHolder(record.PID)?.Object;
        return parent is null
            ? null
            : BuildingPiece.Raise(
                record.name, parent.ToWorldPoint(record.position), Quaternion.Euler(record.rotation), parent,
                record.GID, record.PID, record.m_PieceType);
    }

    /// <param name="place">The record's place in the list, by which the world keeps what a box holds.</param>
    private void Furnish(BuildingPiece piece, TreeObject record, int place)
    {
        PieceObjects.TryAdd(record.GID, piece);
        if (belongsToPlayer)
            piece.Get<Authority>()?.AddAuthor(Player.Name.Get());

        if (piece.Get<LootObject>() is not { } loot)
            return;

        (loot.m_lootData, loot.m_Random, loot.m_RandomCount) = (record.m_lootData, true, loot.m_Capacity / 2);
        if (_saves is null)
            loot.Generate();
        else
            Run(FillOnce(new SceneFixture($"{Object.Path}/{place}", piece.Object, [loot], null), loot));
    }

    /// <summary>
    /// A box gives its loot once in a world, rather than at every visit: what it held when the world was saved comes back, and
    /// only a box that the world has never had rolls its table.
    /// </summary>
    private IEnumerable<Wait> FillOnce(SceneFixture box, LootObject loot)
    {
        while (!_saves!.FixturesRead)
            yield return Wait.Frame;
        if (!_saves.KeepLate(box))
            loot.Generate();
    }
}
