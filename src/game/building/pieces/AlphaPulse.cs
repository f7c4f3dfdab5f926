namespace Corvanth.Building;

/// <summary>An alpha that breathes between two values.</summary>
public sealed class AlphaPulse(Colour colour, float min, float max)
{
    private float _alpha = colour.A;
    private bool m_IsLerping;
    private bool m_PulsingAtMax;
    private float m_LerpDuration;
    private float m_StartTime;

    /// <summary>Begins half a breath, unless one is under way.</summary>
    public void StartPulse(float duration)
    {
        if (m_IsLerping)
            return;

        (m_IsLerping, m_LerpDuration, m_StartTime) = (true, duration, Clock.Time);
        if (_alpha == max || _alpha == min)
            m_PulsingAtMax = _alpha != max;
    }

    /// <summary>The alpha for this frame; 0 between breaths.</summary>
    public float UpdatePulse()
    {
        if (!m_IsLerping)
            return 0f;

        float target = m_PulsingAtMax ? max : min;
        _alpha = float.Lerp(_alpha, target, Maths.Clamp01((Clock.Time - m_StartTime) / m_LerpDuration));
        if (_alpha == target)
            StopPulse();
        return _alpha;
    }

    public void StopPulse() => m_IsLerping = false;
}
