namespace Corvanth;

/// <summary>Lets a breakable car's driver switch its beacons and siren.</summary>
public sealed class SirenSwitch : Component
{
    /// <summary>Switches the beacons and siren while the car is driven.</summary>
    public required InputAction key;

    protected override void OnStart() => key.WhenPerformed(this, Toggle);

    private void Toggle()
    {
        TorvaleController car = Require<TorvaleController>();
        car.lights.lightConfiguration.enableSignalLight ^= car.Driving;
    }
}
