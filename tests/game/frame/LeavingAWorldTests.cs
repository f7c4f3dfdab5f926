using System.Runtime.CompilerServices;

namespace Corvanth.Tests;

/// <summary>
/// A world left for the menu must be let go of whole: one object kept by something that lasts the run keeps its parents,
/// and through them the rest of the world, in memory for as long as the menu is open.
/// </summary>
public class LeavingAWorldTests
{
    [Theory]
    [MemberData(nameof(ShippedWorlds.All), MemberType = typeof(ShippedWorlds))]
    public void Nothing_of_a_world_outlives_it_once_the_menu_is_open(string world)
    {
        using var game = Playtest.Start(world).HoldFor(Key.W, 1.5f).Press(Key.Space).Wait(1f);
        List<WeakReference<SceneObject>> objects = WatchEverything();

        game.Open("Main Menu").Wait(0.5f);

        Assert.Empty(Survivors(objects));
    }

    // Apart, and not inlined, so that no register or slot of the test's own frame still holds an object.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<SceneObject>> WatchEverything() =>
        [.. Scene.Roots.SelectMany(root => root.Tree()).Select(found => new WeakReference<SceneObject>(found))];

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<string> Survivors(List<WeakReference<SceneObject>> objects)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var kept = new List<string>();
        foreach (var watched in objects)
        {
            if (watched.TryGetTarget(out var survivor) && !survivor.Root.OutlivesScene)
                kept.Add(survivor.Path);
        }

        return [.. kept.Take(10)];
    }
}
