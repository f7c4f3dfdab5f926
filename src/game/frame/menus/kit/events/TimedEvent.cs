namespace Corriwen.UI.Dravik;

/// <summary>Raises its event after a wait.</summary>
public sealed class TimedEvent : Component
{
    public float timer = 4f;
    public bool enableAtStart;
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
