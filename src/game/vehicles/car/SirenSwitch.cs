namespace Corvanth;

/// <summary>Lets a breakable car's driver switch its beacons and siren.</summary>
public sealed class SirenSwitch : Component
{
    public required InputAction key;

    protected override void OnStart() => key.WhenPerformed(this, Toggle);

    private void Toggle()
    {
        TorvaleController car = Require<TorvaleController>();
        car.lights.lightConfiguration.enableSignalLight ^= car.Driving;
    }
}
