namespace Corvanth;

/// <summary>A road vehicle's speedometer and dials.</summary>
public sealed class DrivingGui : DrivingPanel
{
    /// <summary>Shows the speed in whole kilometres an hour.</summary>
    public required Label SpeedGui;
    /// <summary>The fuel dial and the body dial: they fill with the fuel in the tank, and empty as the body is damaged.</summary>
    public required Image GasImage, DamageImage;

    /// <summary>Fills as the engine is damaged.</summary>
    public required Image EngineImage;

    private int _shownSpeed = -1;

    protected override bool IsShown => Road is not null;

    protected override void OnFrame()
    {
        if (Road is not { Tank: { } tank, DamageHandler: { } body } road)
            return;

        int speed = Maths.RoundToInt(road.Speed * DrivingHud.KilometresAnHour);
        if (speed != _shownSpeed)
            SpeedGui.Text = $"{_shownSpeed = speed}km/h";
        GasImage.Fill = tank.LiquidAmount / tank.LiquidCapacity;
        DamageImage.Fill = 1f - body.Damage;
        EngineImage.Fill = road.powertrain.engine.Damage;
    }
}
