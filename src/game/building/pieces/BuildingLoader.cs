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

    public BuildingHolder? getBuildingHolder(int id) =>
        PieceObjects.GetValueOrDefault(id) is { Exists: true } piece ? piece.GetInChildren<BuildingHolder>() : null;

    protected override void OnStart() => Run(Loader());

    private IEnumerable<Wait> Loader()
    {
        PieceObjects.Clear();
        foreach (var record in Storage._objects)
        {
            yield return Wait.Seconds(SecondsPerPiece);
            if (Raise(record) is { } piece)
                Furnish(piece, record);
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

    private void Furnish(BuildingPiece piece, TreeObject record)
    {
        PieceObjects.TryAdd(record.GID, piece);
        if (belongsToPlayer)
            piece.Get<Authority>()?.AddAuthor(Player.Name.Get());

        if (piece.Get<LootObject>() is not { } loot)
            return;

        (loot.m_lootData, loot.m_Random, loot.m_RandomCount) = (record.m_lootData, true, loot.m_Capacity / 2);
        loot.Generate();
    }
}
