namespace Corvanth;

/// <summary>The keys of the breakable car, which reads them itself. Being keys, they are not offered to a finger.</summary>
public sealed class DriveCarKeys : DrivingPanel
{
    /// <summary>Only in a car with the patrol car's siren.</summary>
    public bool patrolOnly;

    protected override bool IsShown =>
        !Input.TouchMode && _vehicle is { } car && car.Get<TorvaleController>() is not null &&
        (!patrolOnly || car.Get<SirenSwitch>() is not null);
}
