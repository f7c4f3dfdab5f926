namespace Corvanth.Tools;

/// <summary>
/// Memory as the player goes from world to menu and back, twenty times. What a scene leaves behind when it closes, in a
/// static list, an event never unhooked or a cache keyed by its objects, shows as growth from the second change to the last.
/// </summary>
public sealed class SceneChangeBench : Bench
{
    private const int Changes = 20, EarlyChange = 2;

    /// <summary>Game seconds in each world: long enough to restore, save and play a little.</summary>
    private const float SecondsInAWorld = 8f;

    public override string Name => "scenes";

    protected override void Run()
    {
        using Playtest game = Playtest.Begin().UseSaves();
        game.FrameSeconds = 1f / 30f;

        // Every world once beforehand, so that what is generated on first use and kept, as meshes and sounds are, is
        // counted in both figures.
        foreach (string world in Soak.Worlds)
            Visit(game, world);

        Reading early = default, late = default;
        for (int change = 1; change <= Changes; change++)
        {
            // Odd changes go into a world, even ones back to the menu, where the figures are taken.
            if (change % 2 == 1)
                Visit(game, Soak.Worlds[change / 2 % Soak.Worlds.Length]);
            else
                game.Open("Main Menu").Wait(1f);

            if (change == EarlyChange)
                early = Read();
            if (change == Changes)
                late = Read();
        }

        Report($"managed_mb_after_{EarlyChange}_changes", early.Managed);
        Report($"managed_mb_after_{Changes}_changes", late.Managed);
        Report("scene_change_growth", late.Managed / early.Managed);
        Report($"memory_mb_after_{EarlyChange}_changes", early.Process);
        Report($"memory_mb_after_{Changes}_changes", late.Process);
        Report($"memory_in_use_mb_after_{EarlyChange}_changes", early.InUse);
        Report($"memory_in_use_mb_after_{Changes}_changes", late.InUse);
    }

    /// <summary>
    /// The process's memory is read twice. Once the heap has been collected, the collector still holds on to much of what it
    /// freed, as room for what comes next, and how much depends on how fast the last world allocated: more after "OpenWord",
    /// which comes before the last reading, than after "Training", which comes before the first. The second reading is taken
    /// once it has handed that room back to the system, so that it counts only what the program has in use.
    /// </summary>
    private static Reading Read()
    {
        double managed = ManagedMegabytes(), process = ProcessMegabytes();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return new Reading(managed, process, ProcessMegabytes());
    }

    private static void Visit(Playtest game, string world)
    {
        game.Open(world);
        if (Scene.Find<SaveManager>() is { } saves)
            game.WaitUntil(() => saves.IsRestored, atMostSeconds: 30f);
        game.Wait(SecondsInAWorld);
        Scene.Find<SaveManager>()?.SaveGame();
    }

    private static double ProcessMegabytes() => Environment.WorkingSet / (1024.0 * 1024.0);

    private static double ManagedMegabytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
    }

    private readonly record struct Reading(double Managed, double Process, double InUse);
}
