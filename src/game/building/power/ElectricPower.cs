namespace Corvanth;

/// <summary>Runs the <see cref="ElectricBox"/> on its object, and wears its fuse down by 1 a tick.</summary>
public sealed class ElectricPower : ElectricalDevice
{
    private ElectricBox _Box => field ??= Require<ElectricBox>();

    protected override void DeviceBehavior()
    {
        _Box.IsOpen.Set(_Box.Loot.HasItem);
        _Box.ShowLook();
        if (_Box.Loot.CurrentItem?.GetPropertyValue("Durability") is not { } durability)
            return;

        durability.SetFloat(durability.Float.Current - 1f);
        if (durability.Float.Current <= 0f)
            _Box.Loot.SetItem(null);
    }
}
