namespace Corriwen.UI.Dravik;

/// <summary>Raises its event after a wait.</summary>
public sealed class TimedEvent : Component
{
    /// <summary>Seconds of game time from the start of the count to the event.</summary>
    public float timer = 4f;
    /// <summary>Whether the count starts by itself; else a binding starts it.</summary>
    public bool enableAtStart;
    /// <summary>Raised when the count runs out.</summary>
    public EventList timerAction = new();

    public void StartIEnumerator() => Run(CountDown());

    public void StopIEnumerator() => StopRoutines();

    protected override void OnStart()
    {
        if (enableAtStart)
            StartIEnumerator();
    }

    private IEnumerable<Wait> CountDown()
    {
        yield return Wait.Seconds(timer);
        timerAction.Raise();
    }
}
