namespace Corvanth;

/// <summary>Lets its input through while the player has it on.</summary>
public class PowerSwitch : ElectricalDevice
{
    /// <summary>Played as it is switched on.</summary>
    public SoundPlayer m_OpenSound = new();
    /// <summary>Played as it is switched off.</summary>
    public SoundPlayer m_CloseSound = new();
    /// <summary>Whether it is on when it is placed or the scene opens, without a sound.</summary>
    public bool startsOn;

    /// <summary>Turned to show whether it is on.</summary>
    public SceneObject? handle;

    /// <summary>The handle's pose while it is on. Off, it is unturned.</summary>
    public Quaternion handleOn = Quaternion.Identity;

    protected override void OnStart()
    {
        // Before the base listens, so that it makes no sound.
        if (startsOn)
            isPowered.Set(true);
        PoseHandle();
        base.OnStart();
    }

    protected override void DeviceBehavior() => SetAllOutPower(isPowered.Get() ? Surplus : 0);

    protected override void Open()
    {
        PlayHere(m_OpenSound);
        PoseHandle();
    }

    protected override void Close()
    {
        PlayHere(m_CloseSound);
        PoseHandle();
    }

    private void PoseHandle() => handle?.LocalRotation = isPowered.Get() ? handleOn : Quaternion.Identity;
}
