namespace Corvanth;

/// <summary>A well or tap that never runs dry.</summary>
public sealed class WaterInteract : InteractableObject, IReadable
{
    public float thirst = 10f;
    public SoundPlayer m_ToggleAudio = new();
    public AudioSource? m_AudioSource;

    private readonly Drinking _drinking = new();

    public void Describe(Readout readout) => readout.IsTap = true;

    public override void OnInteract(PlayerEventHandler player)
    {
        if (_drinking.Try(player, thirst))
            m_ToggleAudio.Play(ItemSelectionMethod.RandomlyButExcludeLast, m_AudioSource);
    }
}
