namespace Corvanth;

/// <summary>A relay: it takes its toll and passes the rest on.</summary>
public sealed class TrailingFrog : ElectricalDevice
{
    protected override void DeviceBehavior()
    {
        isPowered.Set(Surplus > 0);
        SetAllOutPower(Surplus);
    }
}
