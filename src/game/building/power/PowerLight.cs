namespace Corvanth;

/// <summary>A lamp that burns while its need is met, and passes the rest on.</summary>
public sealed class PowerLight : ElectricalDevice
{
    /// <summary>Shown while the lamp burns.</summary>
    public required SceneObject Light;

    protected override void DeviceBehavior()
    {
        isPowered.Set(Surplus >= 0);
        SetAllOutPower(Surplus);
    }

    protected override void Open() => Light.Active = true;

    protected override void Close() => Light.Active = false;
}
