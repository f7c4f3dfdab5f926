/*
 * Builds a one-slab world from an inline scene and seats the player in a newly spawned vehicle;
 * tests call Open first, then Drive.
 */
namespace Corvanth.Tests;

/// <summary>A level plain with a player on it, and room to reach any speed.</summary>
internal static class ProvingGround
{
    /// <summary>
    /// The slab is 1 m thick and centred at -0.5, so the ground lies at height 0.
    /// </summary>
    private const string Plain = """
        kind: Scene
        Plain:
          base: World
          children:
            Slab: { at: [0, -0.5, 0], BoxCollider: { size: [3000, 1, 3000] } }
        """;

    public static Playtest Open(Func<EngineOptions, EngineOptions>? adjust = null) =>
        Playtest.Begin(Plain, adjust).Open("Plain").Step(2).EmptyPockets();

    public static VehicleInter Drive(this Playtest game, string template, int fuel = 250)
    {
        SceneObject vehicle = game.Spawn(template, new Vector3(20f, 0.1f, 20f));
        game.Step();
        // For a vehicle without a Fuel component, the fuel argument has no effect.
        if (vehicle.GetInChildren<Fuel>() is not null)
            game.Refuel(vehicle, fuel);
        return game.GetInto(vehicle);
    }
}
