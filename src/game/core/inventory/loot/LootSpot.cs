namespace Corvanth;

/// <summary>
/// A place for a container or a loose item. What stands there follows from where the spot is, so a world is furnished alike on
/// every visit while two copies of one house differ.
/// </summary>
public sealed class LootSpot : Component
{
    public enum Place { Home, Shop, Medical, Industrial, Military, Shore }

    /// <summary>The kind of place, which decides what may fill it.</summary>
    public Place kind;

    /// <summary>Takes a single pick-up, not a container.</summary>
    public bool loose;

    /// <summary>How likely it is to be filled at all.</summary>
    public float chance = 1f;

    /// <summary>Decimetres tell neighbours on a shelf apart.</summary>
    private const float StepsPerMetre = 10f;

    protected override void OnStart()
    {
        Vector3 place = Vector3.Round(Object.Position * StepsPerMetre);
        var lots = new Random((int)Noise.Hash((int)place.X, (int)place.Z, (int)place.Y));
        if (lots.NextSingle() >= chance)
            return;

        var fillers =
            Content.All<SpotFiller>().Where(filler => loose ? filler.looseItems is not null : filler.container is not null);
        var chosen = Draw([.. fillers], filler => filler.weights.GetValueOrDefault(kind), lots);
        if (loose && chosen?.looseItems is { } table)
            LayOut(table, lots);
        else
            chosen?.container?.Create(Object.Position, Object.Rotation, Object);
    }

    private static T? Draw<T>(List<T> choices, Func<T, float> weightOf, Random lots) where T : class
    {
        float left = lots.NextSingle() * choices.Sum(weightOf);
        return choices.Find(choice => (left -= weightOf(choice)) < 0f);
    }

    private void LayOut(LootData table, Random lots)
    {
        var entry = Draw(table.lootItems, item => item.m_SpawnChance, lots);
        var turn = Object.Rotation * Quaternion.Euler(0f, lots.Next(-40, 40), 0f);
        if (entry?.CreatePickup(Object.Position, turn) is not { } pickup)
            return;

        pickup.SetParent(Object, keepWorldPose: true);
        pickup.Get<ItemPickup>()?.m_DefaultAmount = lots.Next(1, Math.Max(entry.m_SpawnCount, 2));
        pickup.Get<ItemShape>()?.PutDown();
    }
}
