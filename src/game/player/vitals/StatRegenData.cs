namespace Corvanth;

/// <summary>How health or stamina comes back.</summary>
public sealed class StatRegenData
{
    /// <summary>Whether it comes back on its own at all.</summary>
    public bool m_Enabled = true;

    /// <summary>Seconds that it waits after damage or effort.</summary>
    public float m_Pause = 2f;

    /// <summary>Points a second.</summary>
    public float m_Speed = 10f;

    private float m_NextRegenTime;

    public bool CanRegenerate => m_Enabled && !IsPaused;

    public bool IsPaused => Clock.Time < m_NextRegenTime;

    /// <summary>This frame's share.</summary>
    public float RegenDelta => m_Speed * Clock.Delta;

    public void Pause() => m_NextRegenTime = Clock.Time + m_Pause;
}
