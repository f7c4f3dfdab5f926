namespace Corvanth;

/// <summary>Fades the day's and the night's sounds in and out with the clock.</summary>
public sealed class AmbienceController : Component
{
    /// <summary>The day's sound.</summary>
    public required AudioSource m_DayAudioSrc;
    /// <summary>The night's sound.</summary>
    public required AudioSource m_NightAudioSrc;
    /// <summary>The day's volume over the day, from 0 at midnight to 1.</summary>
    public required Curve m_DayVolCurve;
    /// <summary>The night's volume over the day.</summary>
    public required Curve m_NightVolCurve;
    /// <summary>What the day's volume is multiplied by.</summary>
    public float m_DayVolFactor = 0.7f;
    /// <summary>What the night's volume is multiplied by.</summary>
    public float m_NightVolFactor = 0.7f;

    protected override void OnFrame()
    {
        m_DayAudioSrc.volume = m_DayVolCurve.Evaluate(GameController.NormalizedTime) * m_DayVolFactor;
        m_NightAudioSrc.volume = m_NightVolCurve.Evaluate(GameController.NormalizedTime) * m_NightVolFactor;
    }
}
