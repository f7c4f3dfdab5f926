namespace Corvanth.Platform;

/// <summary>A running iterator of <see cref="Wait"/>s, begun by <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private readonly int _epoch;
    private bool _hasEnded;
    private Wait _wait;
    private double _deadline;
    private int _waitingSinceFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps) =>
        (_owner, _steps, _epoch) = (owner, steps.GetEnumerator(), owner.RoutineEpoch);

    public bool IsRunning => !_hasEnded && _epoch == _owner.RoutineEpoch;

    /// <summary>A routine that stops itself still runs on to its next wait.</summary>
    public void Stop() => _hasEnded = true;

    /// <summary>Goes on if its wait is one that ends at this point of the frame, and is over.</summary>
    internal void ResumeIfDue(WaitKind point)
    {
        try
        {
            if (IsDue(point))
                Advance();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    internal void Begin()
    {
        try
        {
            Advance();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    private bool IsDue(WaitKind point)
    {
        if (point != WaitKind.GameTime)
            return _wait.Kind == point;

        return _waitingSinceFrame != Clock.Frame && _wait.Kind switch
        {
            WaitKind.GameTime => _deadline <= Clock.RunTime,
            WaitKind.RealTime => _deadline <= Clock.RealRunTime,
            WaitKind.Test => _wait.Test!(),
            _ => false,
        };
    }

    private void Advance()
    {
        if (!_steps.MoveNext())
        {
            Stop();
            return;
        }

        _wait = _steps.Current;
        _waitingSinceFrame = Clock.Frame;
        _deadline = _wait.Kind == WaitKind.RealTime ? Clock.RealDeadline(_wait.Duration) : Clock.Deadline(_wait.Duration);
    }

    private void Fail(Exception error)
    {
        Stop();
        Log.Error($"A routine of {_owner}", error);
    }
}
