namespace Corvanth.Desktop;

/// <summary>Keeps a copy of things on the graphics card, and lets go of those that have not been asked for in a while.</summary>
public sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload) : IDisposable
    where TSource : class
    where TCopy : IDisposable
{
    private const int FramesPerSweep = 1200;

    /// <summary>Frames in which a new scene draws, and so keeps, what it shares with the one before.</summary>
    private const int FramesToSettle = 30;

    private Dictionary<TSource, TCopy> _recent = [];
    private Dictionary<TSource, TCopy> _older = [];
    private int _frames;

    public TCopy this[TSource source]
    {
        get
        {
            if (_recent.TryGetValue(source, out var copy))
                return copy;

            return _recent[source] = _older.Remove(source, out copy) ? copy : upload(source);
        }
    }

    public void EndFrame()
    {
        if (++_frames % FramesPerSweep == 0)
            Sweep();
    }

    /// <summary>
    /// After a change of scene: what the new scene has not drawn in its first frames is let go then, rather than after two
    /// sweeps, since what the closed scene alone drew will not be asked for again.
    /// </summary>
    public void SweepSoon()
    {
        Sweep();
        _frames = FramesPerSweep - FramesToSettle;
    }

    public void Dispose()
    {
        Sweep();
        Sweep();
    }

    private void Sweep()
    {
        foreach (var copy in _older.Values)
            copy.Dispose();

        _older.Clear();
        (_recent, _older) = (_older, _recent);
    }
}
