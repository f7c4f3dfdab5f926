using System.Runtime;

namespace Corvanth.Platform;

/// <summary>
/// Lets the young generation grow large while content is read and a scene opens. Play collects the young in small rounds
/// (the young budget is 4 MB), each of which stops every thread; opening a world makes some 500 to 900 MB, much of it kept,
/// and in 4 MB rounds that was 120 to 200 collections and most of a second. While this is on, a watcher keeps the collector
/// in a region without collections for the next <see cref="RoomBytes"/>: once they are made it collects as it would have,
/// and the watcher opens the next region. Each region is opened without collecting, so the opening pays one round for each
/// <see cref="RoomBytes"/> made, and holds at most that much garbage more than before.
/// </summary>
public static class RoomyOpening
{
    /// <summary>What may be made between two collections while the room lasts.</summary>
    private const long RoomBytes = 64L << 20;

    /// <summary>How often the watcher looks whether the last region has ended.</summary>
    private const int WatchMilliseconds = 2;

    /// <summary>How long the watcher waits after the collector could not give the room without a full collection.</summary>
    private const int RefusedMilliseconds = 50;

    private static readonly Lock Gate = new();
    private static Thread? _watcher;
    private static volatile bool _isWide;

    /// <summary>Gives the young their room until <see cref="Narrow"/>; a second call while it lasts changes nothing.</summary>
    public static void Widen()
    {
        lock (Gate)
        {
            if (_isWide)
                return;

            _isWide = true;
            _watcher = new Thread(Watch) { IsBackground = true, Name = "Roomy opening" };
            _watcher.Start();
        }
    }

    /// <summary>Goes back to collecting the young in small rounds.</summary>
    public static void Narrow()
    {
        Thread? watcher;
        lock (Gate)
        {
            if (!_isWide)
                return;

            _isWide = false;
            watcher = _watcher;
            _watcher = null;
        }

        watcher?.Join();
        EndRegion();
    }

    private static void Watch()
    {
        while (_isWide)
        {
            bool refused = GCSettings.LatencyMode != GCLatencyMode.NoGCRegion && !TryBeginRegion();
            Thread.Sleep(refused ? RefusedMilliseconds : WatchMilliseconds);
        }
    }

    private static bool TryBeginRegion()
    {
        try
        {
            return GC.TryStartNoGCRegion(RoomBytes, disallowFullBlockingGC: true);
        }
        catch (InvalidOperationException)
        {
            // The last region was still open after all.
            return true;
        }
    }

    private static void EndRegion()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The region had already ended with a collection.
        }
    }
}
