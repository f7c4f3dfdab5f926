namespace Corvanth;

/// <summary>Lets its input through while the player has it on.</summary>
public class PowerSwitch : ElectricalDevice
{
    public SoundPlayer m_OpenSound = new();
    public SoundPlayer m_CloseSound = new();
    public bool startsOn;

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
