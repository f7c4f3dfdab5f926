namespace Corvanth.Tests;

/// <summary>An open stretch of the training ground, with the player looking along +z and their pockets empty.</summary>
internal static class RangeStage
{
    private static readonly Vector3 Stand = new(170f, 20f, 275f);

    public static Playtest Start() =>
        Playtest.Start("Training").Wait(0.1f).EmptyPockets().Teleport(Stand);

    /// <summary>A point on the ground, from where the player began.</summary>
    public static Vector3 Ahead(float metres, float right = 0f) => Stand + new Vector3(right, 0f, metres);

    public static float Health(this SceneObject actor) => actor.Require<EntityEventHandler>().Health.Get();

    public static float Wear(this SavableItem item) => item.GetPropertyValue("Durability")!.Float.Current;

    public static SavableItem WornTo(this SavableItem item, float durability)
    {
        item.GetPropertyValue("Durability")!.SetFloat(durability);
        return item;
    }

    public static int Rounds(this SavableItem gun) => gun.GetPropertyValue("Current Ammo")!.Int.Current;

    /// <summary>A slab across the line of fire, 4 m square.</summary>
    public static SceneObject Wall(Vector3 foot, string layer = "Default")
    {
        var wall = SceneObject.Create("Wall");
        (wall.Position, wall.Layer) = (foot + Vector3.Up * 2f, Layer.Named(layer));
        wall.Add(new BoxCollider { Size = new Vector3(4f, 4f, 0.2f) });
        return wall;
    }
}
