namespace Corvanth;

/// <summary>Swells the light on its object as a fire is lit, and makes it flicker.</summary>
public sealed class Firelight : Component
{
    /// <summary>Seconds.</summary>
    public float m_ToggleDuration = 0.5f;

    /// <summary>The light's intensity once it has come up, about which it flickers.</summary>
    public float m_LightIntensity = 1f;
    /// <summary>Metres that the light reaches once it has come up.</summary>
    public float m_LightRange = 2f;

    /// <summary>The most that a flicker adds to the intensity.</summary>
    public float m_IntensityNoise = 1f;

    private Light m_Light = null!;
    private bool m_TargetState;

    /// <summary>How far it has come up, from 0 to 1.</summary>
    private float _level;

    protected override void OnCreate()
    {
        m_Light = Require<Light>();
        m_Light.intensity = 0f;
        Toggle(false);
    }

    protected override void OnFrame()
    {
        _level = Maths.MoveTowards(_level, m_TargetState ? 1f : 0f, Clock.Delta / m_ToggleDuration);
        float flicker = _level < 1f ? 0f : Noise.Perlin(Clock.Time, Clock.Time + 3f) * m_IntensityNoise;
        m_Light.intensity = m_LightIntensity * _level + flicker;
        m_Light.range = m_LightRange * _level;
        Enabled = m_TargetState || _level > 0f;
    }

    public void Toggle(bool on) => (m_TargetState, m_Light.Enabled, Enabled) = (on, on, true);
}
