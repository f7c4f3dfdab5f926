using System.Collections.Concurrent;

namespace Corvanth.Platform;

/// <summary>
/// Has the renderer work out ahead what it sends of each mesh level made from content, one at a time on a thread of its own
/// that yields to all the others: an object that first comes into sight in play, as a player travels, would otherwise cost
/// the main thread milliseconds in that frame.
/// </summary>
internal static class ReadyForDrawing
{
    private static readonly BlockingCollection<MeshLevel> Waiting = [];
    private static int _started;

    public static void Add(MeshLevel[] levels)
    {
        if (MeshLevel.Readying is null)
            return;

        foreach (var level in levels)
            Waiting.Add(level);
        if (Interlocked.Exchange(ref _started, 1) == 0)
            new Thread(Work) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Ready for drawing" }.Start();
    }

    private static void Work()
    {
        foreach (var level in Waiting.GetConsumingEnumerable())
            level.GetReady();
    }
}
