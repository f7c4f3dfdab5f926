namespace Corvanth;

/// <summary>A road vehicle's horn, light and hitch buttons together.</summary>
public sealed class DrivingButton : DrivingPanel
{
    /// <summary>The hitch button, shown only while a trailer is within reach.</summary>
    public required SceneObject LinkButton;

    protected override bool IsShown => Road is not null;

    protected override void Refresh()
    {
        base.Refresh();
        LinkButton.Active = Player.isRange.Get();
    }
}

/// <summary>The horn button by itself.</summary>
public sealed class DriveHorn : DrivingPanel
{
    protected override bool IsShown => Road is not null;
}

/// <summary>The light button by itself.</summary>
public sealed class DriveLight : DrivingPanel
{
    protected override bool IsShown => Road is not null;
}

/// <summary>The hitch button by itself.</summary>
public sealed class DriveLink : DrivingPanel
{
    protected override bool IsShown => Road is not null && Player.isRange.Get();
}
