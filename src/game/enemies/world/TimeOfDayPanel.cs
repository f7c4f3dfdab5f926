namespace Corvanth;

/// <summary>Lets the player stop the clock, set the time and change the length of the day.</summary>
public sealed class TimeOfDayPanel : Component
{
    /// <summary>The clock that it sets.</summary>
    public required TimeOfDay clock;
    /// <summary>Shown only if the clock asks for it.</summary>
    public required SceneObject panel;
    /// <summary>Stops and starts the clock.</summary>
    public required Toggle stop;
    /// <summary>Names the hour.</summary>
    public required Label timeLabel;
    /// <summary>Sets the time of day.</summary>
    public required Slider time;
    /// <summary>Names the seconds in a day.</summary>
    public required Label durationLabel;
    /// <summary>Sets the seconds in a day.</summary>
    public required Slider duration;

    private (int Hour, int Duration) _shown = (-1, -1);

    protected override void OnCreate()
    {
        stop.onChanged.Add(stopped => clock.m_StopTime = stopped);
        time.onChanged.Add(value => clock.NormalizedTime = value);
        duration.onChanged.Add(seconds => clock.m_DayDuration = Math.Max((int)seconds, 1));
    }

    protected override void OnLateFrame()
    {
        panel.Active = clock.m_ShowGUI;
        if (!clock.m_ShowGUI)
            return;

        (stop.On, time.Value, duration.Value) = (clock.m_StopTime, clock.NormalizedTime, clock.m_DayDuration);
        if (_shown == (clock.CurrentHour, clock.m_DayDuration))
            return;

        _shown = (clock.CurrentHour, clock.m_DayDuration);
        timeLabel.Show(clock.NormalizedTime >= 0.5f ? "Time: {0} PM" : "Time: {0} AM", OnTwelveHourDial(_shown.Hour));
        durationLabel.Show("Day Duration: {0} seconds", _shown.Duration);
    }

    /// <summary>The hour as it reads beside AM or PM: midnight and noon are 12, and 15 o'clock is 3.</summary>
    private static int OnTwelveHourDial(int hour) => (hour + 11) % 12 + 1;
}
