namespace Corvanth;

/// <summary>Fades the day's and the night's sounds in and out with the clock.</summary>
public sealed class AmbienceController : Component
{
    public required AudioSource m_DayAudioSrc;
    public required AudioSource m_NightAudioSrc;
    public required Curve m_DayVolCurve;
    public required Curve m_NightVolCurve;
    public float m_DayVolFactor = 0.7f;
    public float m_NightVolFactor = 0.7f;

    protected override void OnFrame()
    {
        m_DayAudioSrc.volume = m_DayVolCurve.Evaluate(GameController.NormalizedTime) * m_DayVolFactor;
        m_NightAudioSrc.volume = m_NightVolCurve.Evaluate(GameController.NormalizedTime) * m_NightVolFactor;
    }
}
