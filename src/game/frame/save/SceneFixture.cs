using Corvanth.Building;

namespace Corvanth;

/// <summary>
/// Something of the scene's own that holds items, as a turret with its gun, a crate with its loot or a generator with its fuel,
/// or an item that lies in the scene from its start. The scene makes it afresh at every visit, so a saved world keeps what it
/// holds, by where it stands in the scene.
/// </summary>
public sealed record SceneFixture(string Key, SceneObject Object, IReadOnlyList<IHoldsItems> Parts, ItemPickup? Pickup)
{
    public IEnumerable<ItemHolder> Slots => Parts.SelectMany(part => part.Slots);

    /// <summary>What each slot holds, then what lies here.</summary>
    public IEnumerable<SavableItem?> Contents =>
        Slots.Select(slot => slot.CurrentItem).Concat(Pickup is null ? [] : [Pickup.ItemToAdd]);

    /// <summary>
    /// The fixtures the scene holds now, in scene order. Pieces, vehicles and crates with records of their own are kept apart,
    /// what a creature carries goes with the creature, what an item group lays out comes again by its own times, and a loader's
    /// structure is raised afresh at every visit, its boxes taken in as they come.
    /// </summary>
    public static List<SceneFixture> OfScene()
    {
        var building = BuildingHolder.OfScene.Object;
        var byObject = Scene.FindAll<IHoldsItems>(includeInactive: true).OfType<Component>()
            .Concat(Scene.FindAll<ItemPickup>(includeInactive: true))
            .Where(part => IsFixture(part.Object, building))
            .GroupBy(part => part.Object);

        Dictionary<string, int> seen = [];
        List<SceneFixture> fixtures = [];
        foreach (var parts in byObject)
        {
            string path = parts.Key.Path;
            int earlier = seen[path] = seen.GetValueOrDefault(path) + 1;
            fixtures.Add(new SceneFixture(
                earlier == 1 ? path : $"{path}#{earlier}", parts.Key, [.. parts.OfType<IHoldsItems>()],
                parts.OfType<ItemPickup>().FirstOrDefault()));
        }

        return fixtures;
    }

    private static bool IsFixture(SceneObject thing, SceneObject building) =>
        !thing.IsLeaving && !thing.IsWithin(building) && thing.Get<SaveObject>() is null &&
        thing.GetInParents<VehicleInter>(includeInactive: true) is null &&
        thing.GetInParents<ItemGroup>(includeInactive: true) is null &&
        thing.GetInParents<BuildingLoader>(includeInactive: true) is null &&
        (thing.GetInParents<EntityEventHandler>(includeInactive: true) is null ||
            thing.GetInParents<BuildingPiece>(includeInactive: true) is not null);
}
