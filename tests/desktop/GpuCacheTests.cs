/*
 * Checks that a sweep asked for with SweepSoon disposes of copies left unused over the following
 * frames and keeps those still in use.
 */
using Corvanth.Desktop;

namespace Corvanth.Tests;

public class GpuCacheTests
{
    [Fact]
    public void After_a_change_of_scene_what_the_new_scene_does_not_draw_soon_is_let_go()
    {
        var cache = new GpuCache<string, Copy>(_ => new Copy());
        Copy shared = cache["shared"], closedSceneOnly = cache["closed scene only"];

        cache.SweepSoon();
        for (int frame = 0; frame < 60; frame++)
        {
            // Looking the copy up is its only use in the frame; the other copy is not touched in
            // any of the 60.
            _ = cache["shared"];
            cache.EndFrame();
        }

        Assert.True(closedSceneOnly.IsDisposed);
        Assert.False(shared.IsDisposed);
        Assert.Same(shared, cache["shared"]);
    }

    private sealed class Copy : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
