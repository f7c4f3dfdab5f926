namespace Corvanth;

/// <summary>A bar with a whole number beside it.</summary>
public sealed class ValueBar : Component
{
    public required Image BarImage;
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

    public required ValueBar Health, Gas, Speed;

    protected override void OnFrame()
    {
        if (!_vehicle.Exists)
            return;

        Health.setValue(Road is null ? _vehicle.Entity.Health.Get() : (1f - Road.DamageHandler!.Damage) * FullHealth, FullHealth);
        if (_vehicle.Get<FuelledCraft>() is { } craft)
            Gas.setValue(craft.FuelCount, FullSlot);
        else if ((Road?.Tank ?? _vehicle.Get<ILiquidStore>()) is { } tank)
            Gas.setValue(tank.LiquidAmount, tank.LiquidCapacity);

        Speed.setValue(
            _vehicle.Get<HelicopterController>()?.EngineForce
            ?? _vehicle.Get<AdvancedShipController>()?.Speed
            ?? (Road?.Speed ?? MathF.Abs(_vehicle.Require<TorvaleController>().currentVelocity)) * KilometresAnHour,
            FullSpeed);
    }
}
