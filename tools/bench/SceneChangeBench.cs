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

        double early = 0, late = 0, earlyProcess = 0, lateProcess = 0;
        for (int change = 1; change <= Changes; change++)
        {
            // Odd changes go into a world, even ones back to the menu, where the figures are taken.
            if (change % 2 == 1)
                Visit(game, Soak.Worlds[change / 2 % Soak.Worlds.Length]);
            else
                game.Open("Main Menu").Wait(1f);

            if (change == EarlyChange)
                (early, earlyProcess) = (ManagedMegabytes(), ProcessMegabytes());
            if (change == Changes)
                (late, lateProcess) = (ManagedMegabytes(), ProcessMegabytes());
        }

        Report($"managed_mb_after_{EarlyChange}_changes", early);
        Report($"managed_mb_after_{Changes}_changes", late);
        Report("scene_change_growth", late / early);
        Report($"memory_mb_after_{EarlyChange}_changes", earlyProcess);
        Report($"memory_mb_after_{Changes}_changes", lateProcess);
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
}
