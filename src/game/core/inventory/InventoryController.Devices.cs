namespace Corvanth;

// The requests that open the windows of power and water devices.
public sealed partial class InventoryController
{
    public readonly Attempt<Fuel> OpenFuel = new();
    public readonly Attempt<WaterCatcher> OpenWaterCatcher = new();
    public readonly Attempt<WaterCatcher> OpenGasCatcher = new();
    public readonly Attempt<ElectricBox> OpenElectricBox = new();
    public readonly Attempt<Turret> OpenTurret = new();
    public readonly Attempt<PowerSet> PowerSetting = new();
}
