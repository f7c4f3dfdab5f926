using System.Collections.Concurrent;

namespace Corvanth.Platform;

/// <summary>
/// Builds tiles on workers. Geometry is copied when a tile is ordered, and taking a tile waits for it, so how fast the
/// workers are never shows in a run.
/// </summary>
internal sealed class TileWorkshop(WalkRules rules, Func<TileKey, TileGeometry> survey)
{
    /// <summary>
    /// Workers that build at once. Each needs a builder of its own, a megabyte or more, so a batch of tiles is worked
    /// through by a few that are kept rather than by as many new ones as the pool of threads can spare.
    /// </summary>
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    private readonly ConcurrentBag<TileBuilder> _idleBuilders = [];
    private readonly Dictionary<TileKey, Lazy<NavTile>> _orders = [];
    private readonly ConcurrentQueue<Lazy<NavTile>> _waiting = [];
    private int _working;

    public bool IsOrdered(TileKey key) => _orders.ContainsKey(key);

    public void Order(TileKey key)
    {
        var geometry = survey(key);
        var order = _orders[key] = new Lazy<NavTile>(() => Build(geometry));
        _waiting.Enqueue(order);
        if (TryStartWorking())
            Task.Run(Work);
    }

    private void Work()
    {
        while (true)
        {
            while (_waiting.TryDequeue(out var order))
            {
                try
                {
                    _ = order.Value;
                }
                catch (Exception)
                {
                    // A failure stays in the order, and is thrown again on the main thread when that is taken.
                }
            }

            // An order put in just as this worker stops is seen here, or taken by a worker started for it.
            Interlocked.Decrement(ref _working);
            if (_waiting.IsEmpty || !TryStartWorking())
                return;
        }
    }

    private bool TryStartWorking()
    {
        if (Interlocked.Increment(ref _working) <= Workers)
            return true;
        Interlocked.Decrement(ref _working);
        return false;
    }

    /// <summary>
    /// Cancels the orders and lets the idle builders go. A builder keeps room for the largest tile it has built, some
    /// megabytes, and as many are made as tiles were ever built at once: kept from scene to scene, the most that any scene
    /// needed would stay for the rest of the run.
    /// </summary>
    public void Clear()
    {
        _orders.Clear();
        _waiting.Clear();
        _idleBuilders.Clear();
    }

    /// <summary>The ordered tile, or one built on the spot if no worker has begun it.</summary>
    public NavTile Take(TileKey key) => _orders.Remove(key, out var order) ? order.Value : Build(survey(key));

    private NavTile Build(TileGeometry geometry)
    {
        var builder = _idleBuilders.TryTake(out var idle) ? idle : new TileBuilder(rules);
        var tile = builder.Build(geometry);
        _idleBuilders.Add(builder);
        return tile;
    }
}
