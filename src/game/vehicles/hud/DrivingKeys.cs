namespace Corvanth;

/// <summary>What every seat offers, and the one place where a driver's keys are bound.</summary>
public sealed class DrivingKeys : DrivingPanel
{
    /// <summary>Opened by the vehicle window key.</summary>
    public required DriveSetting setting;

    protected override void OnStart()
    {
        base.OnStart();
        Input.Action("Vehicle View").WhenPerformed(this, ChangeView);
        Input.Action("Lights").WhenPerformed(this, OnLight);
        Input.Action("Hitch").WhenPerformed(this, OnLink);
        Input.Action("Vehicle Window").WhenPerformed(this, setting.OpenClick);
        Input.Action("Horn").Listen(this, phase => Road?.input.Horn = phase != InputPhase.Canceled);
    }

    public void GetOut() => Player.Vehicle.Try(null);

    private void ChangeView() => Player.AOV.Set(!Player.AOV.Get());
}
