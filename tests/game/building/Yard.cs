namespace Corvanth.Tests;

/// <summary>The utilities bay of "Training", with short ways to reach and rig its devices.</summary>
internal static class Yard
{
    public static Playtest Open() => Playtest.Start("Training").EmptyPockets().Wait(1.1f);

    public static SceneObject Device(this Playtest game, string name) => game.Find("Utility Devices").Find(name)!;

    public static T Device<T>(this Playtest game, string name) where T : class => game.Device(name).Require<T>();

    public static Point Socket(this Playtest game, string path) => game.Device<Point>(path);

    public static Playtest Holding(this Playtest game, string item)
    {
        game.Wield(item);
        return game.Wait(1f);
    }

    /// <summary>Links each pair of sockets without walking there.</summary>
    public static Playtest Link(this Playtest game, params string[] sockets)
    {
        foreach (string[] pair in sockets.Chunk(2))
            game.Socket(pair[0]).LinkTo(game.Socket(pair[1]));
        return game;
    }

    public static Playtest Running(this Playtest game, string generator)
    {
        var fuel = game.Device<Fuel>(generator);
        fuel.InputHolder.SetItem(game.Stack("Fuel Oil", 100));
        fuel.fuelOpen.Set(true);
        return game;
    }

    public static Playtest Use(this Playtest game, string device) =>
        game.AimAtDevice(game.Device(device)).Press("Interact").Wait(0.6f);

    /// <summary>Lets each device tick so many times. A tick takes a frame more than a second.</summary>
    public static Playtest Ticks(this Playtest game, int count) => game.Wait(count * 1.017f);
}
