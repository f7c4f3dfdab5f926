namespace Corvanth;

/// <summary>
/// The day's clock. It turns sun and moon and drives the light, fog and sky. Curves run over the day, from 0 to 1.
/// </summary>
[CreatedEarly(15)]
public sealed class TimeOfDay : MonoSingleton<TimeOfDay>
{
    public readonly Value<ET.TimeOfDay> State = new(ET.TimeOfDay.Day);

    /// <summary>They turn within their parent, so tilting that tilts their path across the sky.</summary>
    public Light? m_Sun, m_Moon;

    /// <summary>Whether the clock stands still.</summary>
    public bool m_StopTime;

    /// <summary>Shows the <see cref="TimeOfDayPanel"/>.</summary>
    public bool m_ShowGUI;

    /// <summary>The hour at the start, and from then on the clock's whole hour.</summary>
    public int m_CurrentHour = 6;

    /// <summary>Seconds in a whole day.</summary>
    public int m_DayDuration = 900;

    /// <summary>The axis, in their parent, about which sun and moon turn; the sun stands on it at midnight.</summary>
    public Vector3 m_RotationAxis = Vector3.Right;
    /// <summary>How the fog thickens with distance.</summary>
    public FogMode m_FogMode = FogMode.ExponentialSquared;
    /// <summary>The fog's density over the day.</summary>
    public Curve m_FogIntensity = Curve.Constant(0f);
    /// <summary>The fog's colour over the day.</summary>
    public ColourRamp m_FogColor = new();
    /// <summary>The sun's intensity over the day; it is dark at none.</summary>
    public Curve m_SunIntensity = Curve.Constant(1f);
    /// <summary>The sun's colour over the day.</summary>
    public ColourRamp m_SunColor = new();
    /// <summary>The moon's intensity over the day.</summary>
    public Curve m_MoonIntensity = Curve.Constant(0f);
    /// <summary>The moon's colour over the day.</summary>
    public ColourRamp m_MoonColor = new();
    /// <summary>The sky, which blends between its day and its night.</summary>
    public Sky? m_Skybox;
    /// <summary>The blend over the day, from 0 for day to 1 for night.</summary>
    public Curve m_SkyboxBlend = Curve.Constant(0f);

    // A float can't take the tiny steps of a long day at a high frame rate without drifting.
    private double m_NormalizedTime;

    /// <summary>0 is midnight and 0.5 noon. Only the fractional part of what is set counts.</summary>
    public float NormalizedTime
    {
        get => MathF.Min((float)m_NormalizedTime, MathF.BitDecrement(1f));
        set => SetTime(value);
    }

    public int CurrentHour => m_CurrentHour;

    private ET.TimeOfDay StateNow => NormalizedTime is > 0.25f and < 0.75f ? ET.TimeOfDay.Day : ET.TimeOfDay.Night;

    protected override void OnCreate()
    {
        if (m_Sun is null || m_Moon is null)
        {
            Log.Error("The moon or sun are not assigned in the inspector! please assign them and restart the game.");
            Enabled = false;
            return;
        }

        m_NormalizedTime = m_CurrentHour / 24.0;
        Atmosphere.Current.fogMode = m_FogMode;
        State.Set(StateNow);
    }

    protected override void OnFrame()
    {
        if (!m_StopTime)
            SetTime(m_NormalizedTime + Clock.Delta / Math.Max(m_DayDuration, 1));

        float time = NormalizedTime;
        Vector3 turn = m_RotationAxis * (time * 360f - 90f);
        Shine(m_Sun!, turn, m_SunIntensity.Evaluate(time), m_SunColor.Evaluate(time));
        Shine(m_Moon!, -turn, m_MoonIntensity.Evaluate(time), m_MoonColor.Evaluate(time));

        Atmosphere air = Atmosphere.Current;
        air.ambientIntensity = Maths.Clamp01(m_Sun!.intensity);
        air.fogDensity = m_FogIntensity.Evaluate(time);
        air.fogColour = m_FogColor.Evaluate(time);
        m_Skybox?.blend = m_SkyboxBlend.Evaluate(time);

        State.Set(StateNow);
        GameController.NormalizedTime = time;
    }

    private static void Shine(Light light, Vector3 turn, float intensity, Colour colour)
    {
        light.Object.LocalEulerAngles = turn;
        (light.intensity, light.colour, light.Enabled) = (intensity, colour, intensity > 0f);
    }

    private void SetTime(double time)
    {
        m_NormalizedTime = double.IsFinite(time) ? time - Math.Floor(time) : 0;
        m_CurrentHour = Math.Min((int)(NormalizedTime * 24f), 23);
    }
}
