using Corvanth.Building;

namespace Corvanth;

// Plants in the scene's own planters, which stand outside "Building", as the example house's do. They are stored with the
// pieces, and come back into the planter that they stood in.
public sealed partial class SaveManager
{
    /// <summary>Metres from a stored plant to the middle of the planter that takes it back.</summary>
    private const float PlanterReach = 1.5f;

    // Wild ones, in the open, are the land's and come back with it.
    private static List<BuildingPiece> PlantsInScenePlanters() => Scene.FindAll<PlantGrowth>()
        .Where(plant => plant.GetInParents<PlanterWater>() is not null)
        .Select(plant => plant.Require<BuildingPiece>())
        .Where(piece => !IsInBase(piece) && Stands(piece))
        .ToList();

    private static bool IsInBase(BuildingPiece piece) => piece.Object.IsWithin(BuildingHolder.OfScene.Object);

    /// <summary>The scene's own planter nearest a stored plant that has no stored planter, if it is one that grows there.</summary>
    private static SceneObject? ScenePlanterFor(SavePiece record)
    {
        if (record.ParentID != 0 || record.GetItemData()?.WorldObject?.Get<BuildingPiece>() is not { staysWithSupport: true })
            return null;

        var planters = Scene.FindAll<PlanterWater>().Where(planter => !planter.Object.IsWithin(BuildingHolder.OfScene.Object));
        var nearest = planters.MinBy(planter => Vector3.DistanceSquared(planter.Object.Position, record.Position));
        return nearest is not null && Vector3.Distance(nearest.Object.Position, record.Position) < PlanterReach
            ? nearest.Object
            : null;
    }
}
