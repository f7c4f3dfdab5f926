namespace Corvanth.Tools;

/// <summary>
/// Plays every world at random and reports errors, falls out of the world, and states the player can't get out of.
/// </summary>
public static class Soak
{
    public static readonly string[] Worlds = ["Training", "IsLand", "Building", "City", "OpenWord"];

    public static int Report(int seed, float minutes)
    {
        List<string> problems = [.. Worlds.SelectMany(world => Play(world, seed, minutes * 60f / Worlds.Length))];
        problems.ForEach(problem => Console.Error.WriteLine($"error: {problem}"));
        Console.WriteLine($"Seed {seed}: {problems.Count} problems.");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>The same seed plays the same game.</summary>
    public static List<string> Play(string world, int seed, float seconds)
    {
        Dictionary<string, string> problems = [];
        Playtest game = Playtest.Start(world, options => options with { Seed = seed });
        game.FrameSeconds = 1f / 30f;
        var player = new RandomPlayer(game, world, new Random(seed));

        void Try(Action deed)
        {
            try
            {
                deed();
            }
            catch (PlaytestException problem)
            {
                problems.TryAdd(problem.Message.Split('\n')[0], $"{world}, seed {seed}, while {player.Doing}: {problem.Message}");
            }
        }

        while (Clock.RealTime < seconds)
            Try(player.DoSomething);
        Try(game.Dispose);
        return [.. problems.Values];
    }
}
