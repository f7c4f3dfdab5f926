namespace Corvanth.Tools;

/// <summary>
/// Plays every world at random, saving, loading and going from one to another, and reports errors, numbers that are no
/// numbers, falls out of the world, and states the player can't get out of.
/// </summary>
public static class Soak
{
    public static readonly string[] Worlds = ["Training", "IsLand", "Building", "City", "OpenWord"];

    public static int Report(int seed, float minutes, bool faults = false)
    {
        List<SoakRun> runs = [.. Worlds.Select(world => Play(world, seed, minutes * 60f / Worlds.Length, faults))];
        List<string> problems = [.. runs.SelectMany(run => run.Problems)];
        problems.ForEach(problem => Console.Error.WriteLine($"error: {problem}"));
        (int deeds, int changes) = (runs.Sum(run => run.Deeds), runs.Sum(run => run.SceneChanges));
        Console.WriteLine($"Seed {seed}: {problems.Count} problems in {deeds} deeds and {changes} scene changes.");
        if (faults)
        {
            int counted = runs.Sum(run => run.Counted);
            Console.WriteLine($"After {counted} of the faults a saved world came back, and its items were counted.");
            Console.WriteLine($"{problems.Count} problems in {runs.Sum(run => run.Faults)} faults");
        }
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Starts in a world, with saves on. The same seed plays the same game. With faults, the game is also killed, its disk
    /// filled and its files spoiled now and then.
    /// </summary>
    public static SoakRun Play(string world, int seed, float seconds, bool faults = false)
    {
        Dictionary<string, string> problems = [];
        Playtest game = Playtest.Begin().UseSaves().Open(world);
        game.FrameSeconds = 1f / 30f;
        var player = new RandomPlayer(game, world, new Random(seed));
        FaultMaker? faultMaker = faults ? new FaultMaker(game, player, new Random(seed + 1)) : null;

        void Try(Action deed, Func<string> doing)
        {
            try
            {
                deed();
            }
            catch (PlaytestException problem)
            {
                problems.TryAdd(
                    problem.Message.Split('\n')[0], $"{player.World}, seed {seed}, while {doing()}: {problem.Message}");
            }
        }

        int deeds = 0;
        for (float played = 0f; played < seconds; deeds++)
        {
            float before = Clock.RealTime;
            Try(player.DoSomething, () => player.Doing);
            if (faultMaker is not null)
                Try(faultMaker.AfterDeed, () => faultMaker.Doing);
            played += Math.Max(0f, Clock.RealTime - before);
        }

        Try(game.Dispose, () => "ending");
        return new SoakRun([.. problems.Values], deeds, player.SceneChanges, faultMaker?.Faults ?? 0, faultMaker?.Counted ?? 0);
    }
}

/// <summary>What one world's share of a soak came to.</summary>
public sealed record SoakRun(List<string> Problems, int Deeds, int SceneChanges, int Faults, int Counted);
