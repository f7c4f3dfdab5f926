namespace Corvanth;

/// <summary>A broken barrel: it makes its noise and lies there a moment.</summary>
public sealed class ResBarrelDisScript : Component
{
    /// <summary>Seconds.</summary>
    public int destroyTime = 5;

    /// <summary>Plays its noise.</summary>
    public AudioSource? m_AudioSource;
    /// <summary>Its noise as it breaks, one picked at random.</summary>
    public SoundPlayer m_DeathAudio = new();

    protected override void OnStart()
    {
        m_DeathAudio.Play(ItemSelectionMethod.Randomly, m_AudioSource);
        Object.Remove(destroyTime);
    }
}
