namespace Corvanth;

/// <summary>Leaves an abandoned road vehicle as chance would have it: wheels missing, damaged, and nearly dry.</summary>
public sealed class VehicleRandom : Component
{
    /// <summary>The chance in a hundred, about, that a wheel is still there.</summary>
    public int WheelRandom = 50;

    protected override void OnStart() => After(2f, hideWheel);

    private void hideWheel()
    {
        VehicleController vc = Require<VehicleController>();
        foreach (VehicleWheel wheel in vc.powertrain.wheels)
            (wheel.Object.Active, wheel.Damage) = (Dice.Range(1, 100) < WheelRandom, Dice.Value);

        vc.DamageHandler?.Damage = Dice.Value;
        vc.powertrain.engine.Damage = Dice.Value;
        vc.Tank?.LiquidAmount = Dice.Range(0, 100);
        Require<Body>().Wake();
    }
}
