namespace Corvanth;

/// <summary>
/// A junction. Each linked output in turn is offered what the demand behind the earlier ones has left. It counts as powered
/// while something comes in, though without a surplus its outputs keep what they had.
/// </summary>
public class LineSeparator : ElectricalDevice
{
    protected override void DeviceBehavior()
    {
        int left = Surplus;
        isPowered.Set(left > 0);
        foreach (var point in outPowerPoints)
        {
            if (point.LinkedDevice is not { } device)
                continue;

            point.OutCount.Set(Capped(left, point.MaxOutCount));
            left -= Capped(device.GetAllConsumption(), point.MaxOutCount);
        }
    }
}
