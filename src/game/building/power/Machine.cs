namespace Corvanth;

/// <summary>A device that is heard to start, run and stop.</summary>
public abstract class Machine : ElectricalDevice
{
    public SoundPlayer m_Open = new();
    public SoundPlayer m_Close = new();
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
