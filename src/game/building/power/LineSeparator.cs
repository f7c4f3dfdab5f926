namespace Corvanth;

/// <summary>A junction. Each linked output in turn is offered what the demand behind the earlier ones has left.</summary>
public class LineSeparator : ElectricalDevice
{
    protected override void DeviceBehavior()
    {
        int left = Surplus;
        foreach (var point in outPowerPoints)
        {
            if (point.LinkedDevice is not { } device)
                continue;

            point.OutCount.Set(Capped(left, point.MaxOutCount));
            left -= Capped(device.GetAllConsumption(), point.MaxOutCount);
        }
    }
}
