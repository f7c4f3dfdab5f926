namespace Corvanth.Platform;

/// <summary>A call waiting for its time, made by <see cref="Component.After"/> or <see cref="Component.Every"/>.</summary>
public sealed class DelayedCall
{
    private readonly Component _owner;
    private readonly Action _call;
    private readonly float? _period;
    private readonly int _epoch;
    private double _deadline;
    private bool _hasEnded;

    internal DelayedCall(Component owner, float seconds, float? period, Action call) =>
        (_owner, _call, _period, _epoch, _deadline) = (owner, call, period, owner.CallEpoch, Clock.Deadline(seconds));

    public bool IsPending => !_hasEnded && _epoch == _owner.CallEpoch && !_owner.IsRemoved;

    public void Cancel() => _hasEnded = true;

    internal void CallIfDue()
    {
        if (_deadline > Clock.RunTime)
            return;

        // A repeating call keeps its beat, but comes at most once a frame and builds up no backlog.
        if (_period is float period)
            _deadline = Math.Max(_deadline + period, Clock.RunTime - period);
        else
            _hasEnded = true;

        try
        {
            _call();
        }
        catch (Exception error)
        {
            Log.Error($"A delayed call of {_owner}", error);
        }
    }
}
