namespace Corvanth.Tools;

/// <summary>
/// Plays every world at random, saving, loading and going from one to another, and reports errors, numbers that are no
/// numbers, falls out of the world, and states the player can't get out of.
/// </summary>
public static class Soak
{
    public static readonly string[] Worlds = ["Training", "IsLand", "Building", "City", "OpenWord"];

    public static int Report(int seed, float minutes)
    {
        List<SoakRun> runs = [.. Worlds.Select(world => Play(world, seed, minutes * 60f / Worlds.Length))];
        List<string> problems = [.. runs.SelectMany(run => run.Problems)];
        problems.ForEach(problem => Console.Error.WriteLine($"error: {problem}"));
        (int deeds, int changes) = (runs.Sum(run => run.Deeds), runs.Sum(run => run.SceneChanges));
        Console.WriteLine($"Seed {seed}: {problems.Count} problems in {deeds} deeds and {changes} scene changes.");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Starts in a world, with saves on. The same seed plays the same game.</summary>
    public static SoakRun Play(string world, int seed, float seconds)
    {
        Dictionary<string, string> problems = [];
        Playtest game = Playtest.Begin().UseSaves().Open(world);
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
                problems.TryAdd(
                    problem.Message.Split('\n')[0], $"{player.World}, seed {seed}, while {player.Doing}: {problem.Message}");
            }
        }

        int deeds = 0;
        for (float played = 0f; played < seconds; deeds++)
        {
            float before = Clock.RealTime;
            Try(player.DoSomething);
            played += Math.Max(0f, Clock.RealTime - before);
        }

        Try(game.Dispose);
        return new SoakRun([.. problems.Values], deeds, player.SceneChanges);
    }
}

/// <summary>What one world's share of a soak came to.</summary>
public sealed record SoakRun(List<string> Problems, int Deeds, int SceneChanges);
