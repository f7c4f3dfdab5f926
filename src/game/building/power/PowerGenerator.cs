namespace Corvanth;

/// <summary>Gives power while the switch of its <see cref="Fuel"/> slot is on and there is something in it to burn.</summary>
public class PowerGenerator : Machine
{
    /// <summary>Seconds that one unit of fuel lasts.</summary>
    public int fuelConsumptionRate = 1;

    /// <summary>What every output carries while it runs, whatever its cap.</summary>
    public int generationEfficiency = 40;

    /// <summary>Smokes while it runs.</summary>
    public Particles? exhaust;

    private Fuel _fuel = null!;
    private float LastRateTime;

    public int currentFuel => _fuel.InputHolder.CurrentItem?.CurrentInStack ?? 0;

    public override int OutputOnLinking => isPowered.Get() ? powerGenerationRate : 0;

    protected override void OnStart()
    {
        base.OnStart();
        _fuel = Require<Fuel>();
        _fuel.fuelOpen.AddChangeListener(OnOpen);
        OnOpen();
    }

    protected override void DeviceBehavior()
    {
        if (currentFuel <= 0)
            isPowered.Set(false);
        if (!isPowered.Get())
            return;

        if (Clock.Time - LastRateTime > fuelConsumptionRate)
        {
            _fuel.InputHolder.RemoveFromStack(1, out _);
            LastRateTime = Clock.Time;
        }

        SetAllOutPowerUncapped(generationEfficiency);
    }

    protected override void Open()
    {
        base.Open();
        exhaust?.Play();

        // Starting always costs a unit.
        LastRateTime = float.NegativeInfinity;
    }

    protected override void Close()
    {
        base.Close();
        exhaust?.Stop();
        _fuel.fuelOpen.Set(false);
        SetAllOutPower(0);
    }

    private void OnOpen() => isPowered.Set(_fuel.fuelOpen.Get());
}
