namespace Corvanth;

/// <summary>A light that follows day and night. Whatever its mode, the player can switch it by hand.</summary>
public sealed class Lamp : InteractableObject, IReadable
{
    /// <summary>A manual lamp takes the time of day only once, when it starts.</summary>
    public enum Mode { TimeOfDay_Dependent = 0, Manual = 5, Both = 10 }

    /// <summary>Whether it goes on at each nightfall and off at each dawn, or only takes the time of day at the start.</summary>
    public Mode m_Mode;
    /// <summary>The light it switches.</summary>
    public Light? m_Light;
    /// <summary>Where the click of the switch is heard.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>The click as it goes on or off.</summary>
    public SoundPlayer m_ToggleAudio = new();

    /// <summary>The glowing glass, shown while it is lit.</summary>
    public Model? glow;

    private Value<ET.TimeOfDay>? _timeOfDay;

    public bool State => m_Light is { Enabled: true };

    protected override void OnStart()
    {
        _timeOfDay = TimeOfDay.Instance.Exists ? TimeOfDay.Instance.State : null;
        if (m_Mode != Mode.Manual)
            _timeOfDay?.AddChangeListener(OnChanged_TimeOfDay);
        OnChanged_TimeOfDay();
    }

    protected override void OnRemove() => _timeOfDay?.RemoveChangeListener(OnChanged_TimeOfDay);

    public override void OnInteract(PlayerEventHandler player) => Switch(!State);

    public void Describe(Readout readout) =>
        readout.Prompt = State ? "Turn <color=red>OFF</color>" : "Turn <color=yellow>ON</color>";

    private void OnChanged_TimeOfDay() => Switch(_timeOfDay?.Get() == ET.TimeOfDay.Night);

    private void Switch(bool lit)
    {
        if (m_Light is null)
        {
            Log.Error("No Light component assigned to this Lamp!");
            return;
        }

        m_Light.Enabled = lit;
        glow?.Enabled = lit;
        m_ToggleAudio.Play(ItemSelectionMethod.RandomlyButExcludeLast, m_AudioSource);
    }
}
