/*
 * Holds routines and delayed calls and gives them their turns within Engine.Frame. RunFrame sweeps
 * out whatever has ended, then resumes timed and tested waits, then makes the calls that are due;
 * Resume serves the other points of the frame. An entry that ends between sweeps stays listed and
 * is skipped.
 */
namespace Corvanth.Platform;

/// <summary>Keeps the routines and delayed calls, and resumes them in the order they began.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> _routines = [];
    private readonly List<DelayedCall> _calls = [];

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Object.ActiveInTree || owner.IsRemoved)
        {
            Log.Debug($"{owner} is not active, so its routine does not run.");
            routine.Stop();
            return routine;
        }

        // Runs to the first wait inside Start, so a routine that finishes there is never listed.
        routine.Begin();
        if (routine.IsRunning)
            _routines.Add(routine);
        return routine;
    }

    public DelayedCall Schedule(Component owner, float seconds, float? period, Action call)
    {
        var delayed = new DelayedCall(owner, seconds, period, call);
        _calls.Add(delayed);
        return delayed;
    }

    public void RunFrame()
    {
        _routines.RemoveAll(static routine => !routine.IsRunning);
        _calls.RemoveAll(static call => !call.IsPending);

        Resume(WaitKind.GameTime);
        // A call with 0 seconds made by a routine resumed just above falls within this count and
        // runs this frame; one made by another call waits for the next.
        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            if (_calls[i].IsPending)
                _calls[i].CallIfDue();
        }
    }

    public void Resume(WaitKind point)
    {
        // The count is fixed first, so routines started during the loop wait for a later Resume.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].IsRunning)
                _routines[i].ResumeIfDue(point);
        }
    }
}
