using Corvanth.Building;

namespace Corvanth;

/// <summary>Copies what one piece's components hold to its record and back. Pieces that hang below it are left out.</summary>
public sealed class PieceContents
{
    private const string Fluid = "fluid";

    private readonly List<Component> _parts = [];

    public PieceContents(BuildingPiece piece) => Collect(piece.Object);

    /// <summary>Every slot, in the order of the stored list. A new kind goes at the end, or older saves would shift.</summary>
    public IEnumerable<ItemHolder> Holders =>
    [
        .. All<SmeltingStation>().SelectMany(station => station.LootSlots),
        .. All<LootObject>().SelectMany(box => box.ItemHolders),
        .. All<Anvil>().Select(anvil => anvil.InputHolder),
        .. All<ResearchTable>().Select(table => table.InputHolder),
        .. All<PresetBench>().SelectMany(bench => bench.ItemHolders),
        .. All<Fuel>().Select(fuel => fuel.InputHolder),
        .. All<Turret>().SelectMany(turret => turret.LootAmmo.Prepend(turret.LootGun)),
        .. All<Grinder>().SelectMany(grinder => grinder.LootSlots.Concat(grinder.LootMineral)),
        .. All<ElectricBox>().Select(box => box.Loot),
    ];

    public BuildingHolder? Holder => First<BuildingHolder>();

    public IEnumerable<Point> Sockets => All<Point>();

    private ILiquidStore? Store => All<ILiquidStore>().FirstOrDefault(store => store.LiquidCapacity > 0f);

    public void WriteTo(SavePiece record)
    {
        record.Health = First<EntityEventHandler>()?.Health.Get() ?? 0f;
        record.Loots = SaveItem.ListOf(Holders);
        record.AuthList = [.. First<Authority>()?.plist ?? []];
        record.SavePoints = [.. Sockets.Select(socket => new SavePoint { Link = [.. CableKeptBy(socket)] })];

        if (First<PlantGrowth>() is { } plant)
            record.saveItem.m_CurrentInStack = (int)plant.Maturity;
        if (First<SleepingBag>() is { } bag)
            record.saveItem.m_Name = bag.bagName;
        if (Store is { } store)
            (record.saveItem.m_Name, record.saveItem.m_CurrentInStack) = (Fluid, (int)store.LiquidAmount);
    }

    /// <summary>Cables are only laid here: they are linked once every piece stands.</summary>
    public void ReadFrom(SavePiece record)
    {
        GenericVitals.Restore(First<EntityEventHandler>(), record.Health);
        SaveItem.Fill(Holders, record.Loots);
        First<Turret>()?.IsRestored = true;
        First<PlantGrowth>()?.setMaturity(record.saveItem.m_CurrentInStack);
        First<SleepingBag>()?.bagName = record.saveItem.m_Name ?? "";
        Store?.LiquidAmount = record.saveItem.m_CurrentInStack;

        if (First<Authority>() is { } authority)
            record.AuthList.ForEach(authority.AddAuthor);
        foreach (var (socket, cable) in Sockets.Zip(record.SavePoints))
            cable.Link.ForEach(socket.AddPoint);
    }

    // A cable that begins at one of the scene's own devices, which are not saved, is kept by its other end.
    private static IEnumerable<Vector3> CableKeptBy(Point socket) =>
        socket is { IsLinked: true, FinishedCable.Count: 0 } && !socket.m_linkPoint.Object.IsWithin(socket.Object.Root)
            ? socket.m_linkPoint.FinishedCable.Reverse()
            : socket.FinishedCable;

    private IEnumerable<T> All<T>() => _parts.OfType<T>();

    private T? First<T>() => All<T>().FirstOrDefault();

    private void Collect(SceneObject part)
    {
        _parts.AddRange(part.Components.ToArray());
        foreach (var child in part.Children)
        {
            if (child.Get<BuildingPiece>() is null)
                Collect(child);
        }
    }
}
