namespace Corvanth;

/// <summary>A bar with a whole number beside it.</summary>
public sealed class ValueBar : Component
{
    /// <summary>Filled by the share of the most that is shown.</summary>
    public required Image BarImage;
    /// <summary>Shows the value itself, rounded to a whole number.</summary>
    public required Label BarText;

    public void setValue(float shown, float most)
    {
        BarImage.Fill = shown / most;
        BarText.Show((int)MathF.Round(shown, MidpointRounding.AwayFromZero));
    }
}

/// <summary>The health, fuel and speed of whatever the player is in.</summary>
public sealed class DrivingHud : DrivingPanel
{
    public const float KilometresAnHour = 3.6f;

    private const float FullHealth = 100f;
    private const float FullSlot = 500f;
    private const float FullSpeed = 200f;

    /// <summary>The bars of the vehicle's health out of 100, its fuel and its speed in kilometres an hour out of 200.</summary>
    public required ValueBar Health, Gas, Speed;

    // The vehicle's parts, found when the player gets in rather than in every frame
    private FuelledCraft? _craft;
    private ILiquidStore? _store;
    private HelicopterController? _helicopter;
    private AdvancedShipController? _ship;
    private TorvaleController? _wheels;

    protected override void OnVehicleChanged()
    {
        _craft = _vehicle?.Get<FuelledCraft>();
        _store = _vehicle?.Get<ILiquidStore>();
        _helicopter = _vehicle?.Get<HelicopterController>();
        _ship = _vehicle?.Get<AdvancedShipController>();
        _wheels = _vehicle is null || _helicopter is not null || _ship is not null || Road is not null
            ? null
            : _vehicle.Require<TorvaleController>();
    }

    protected override void OnFrame()
    {
        if (!_vehicle.Exists)
            return;

        Health.setValue(Road is null ? _vehicle.Entity.Health.Get() : (1f - Road.DamageHandler!.Damage) * FullHealth, FullHealth);
        if (_craft is not null)
            Gas.setValue(_craft.FuelCount, FullSlot);
        else if ((Road?.Tank ?? _store) is { } tank)
            Gas.setValue(tank.LiquidAmount, tank.LiquidCapacity);

        Speed.setValue(
            _helicopter?.EngineForce
            ?? _ship?.Speed
            ?? (Road?.Speed ?? MathF.Abs(_wheels!.currentVelocity)) * KilometresAnHour,
            FullSpeed);
    }
}
