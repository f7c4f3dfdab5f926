namespace Corvanth;

/// <summary>A device that is heard to start, run and stop.</summary>
public abstract class Machine : ElectricalDevice
{
    /// <summary>Played where it stands as it starts.</summary>
    public SoundPlayer m_Open = new();
    /// <summary>Played as it stops.</summary>
    public SoundPlayer m_Close = new();
    /// <summary>Plays while it runs.</summary>
    public AudioSource? Loop;

    protected override void Open()
    {
        PlayHere(m_Open);
        Loop?.Play();
    }

    protected override void Close()
    {
        PlayHere(m_Close);
        Loop?.Stop();
    }
}
