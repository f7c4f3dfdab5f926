namespace Corvanth;

/// <summary>A well or tap that never runs dry.</summary>
public sealed class WaterInteract : InteractableObject, IReadable
{
    /// <summary>Thirst quenched by a drink.</summary>
    public float thirst = 10f;
    /// <summary>Played at each drink.</summary>
    public SoundPlayer m_ToggleAudio = new();
    /// <summary>Plays it.</summary>
    public AudioSource? m_AudioSource;

    private readonly Drinking _drinking = new();

    public void Describe(Readout readout) => readout.IsTap = true;

    public override void OnInteract(PlayerEventHandler player)
    {
        if (_drinking.Try(player, thirst))
            m_ToggleAudio.Play(ItemSelectionMethod.RandomlyButExcludeLast, m_AudioSource);
    }
}
