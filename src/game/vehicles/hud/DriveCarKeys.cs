namespace Corvanth;

/// <summary>
/// The keys of the breakable car, which reads them itself. They are only shown, so they stay away under the touch controls.
/// </summary>
public sealed class DriveCarKeys : DrivingPanel
{
    /// <summary>Only in a car with the patrol car's siren.</summary>
    public bool patrolOnly;

    private UiGroup _group = null!;

    protected override bool IsShown =>
        _vehicle is { } car && car.Get<TorvaleController>() is not null && (!patrolOnly || car.Get<SirenSwitch>() is not null);

    protected override void OnCreate() => _group = Object.GetOrAddComponent<UiGroup>();

    protected override void OnLateFrame() => _group.SetShown(!Input.TouchMode);
}
