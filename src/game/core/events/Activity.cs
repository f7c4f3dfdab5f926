namespace Corvanth;

/// <summary>Answers whether something may happen.</summary>
public delegate bool TryerDelegate();

/// <summary>An on/off action that others may veto: running, aiming, sleeping.</summary>
public sealed class Activity
{
    // Replaced rather than changed, so an approver added while they are being asked counts from the next time.
    private TryerDelegate[] m_StartTryers = [];
    private TryerDelegate[] m_StopTryers = [];
    private Action? m_OnStart;
    private Action? m_OnStop;

    public bool Active { get; private set; }

    public void AddStartTryer(TryerDelegate tryer) => m_StartTryers = [.. m_StartTryers, tryer];

    public void AddStopTryer(TryerDelegate tryer) => m_StopTryers = [.. m_StopTryers, tryer];

    public void AddStartListener(Action listener) => m_OnStart += listener;

    public void AddStopListener(Action listener) => m_OnStop += listener;

    /// <summary>Starts if there is at least one approver and all of them agree.</summary>
    public bool TryStart()
    {
        if (Active || !AllAgree(m_StartTryers))
            return false;

        ForceStart();
        return true;
    }

    /// <summary>Stops if there is at least one approver and all of them agree.</summary>
    public bool TryStop()
    {
        if (!Active || !AllAgree(m_StopTryers))
            return false;

        ForceStop();
        return true;
    }

    public void ForceStart()
    {
        if (Active)
            return;

        Active = true;
        m_OnStart?.Invoke();
    }

    public void ForceStop()
    {
        if (!Active)
            return;

        Active = false;
        m_OnStop?.Invoke();
    }

    private static bool AllAgree(TryerDelegate[] tryers)
    {
        foreach (var tryer in tryers)
        {
            if (!tryer())
                return false;
        }

        return tryers.Length > 0;
    }
}
