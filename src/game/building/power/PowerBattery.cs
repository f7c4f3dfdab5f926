namespace Corvanth;

/// <summary>Stores power. It hands out a fixed rate, however little the devices behind it need.</summary>
public sealed class PowerBattery : StorageDevice, IReadable
{
    /// <summary>The inflow at the last tick.</summary>
    public float chargeRate { get; private set; }

    public void Describe(Readout readout) => readout.Battery = FormattableString.Invariant($"{currentCharge}/{maxCharge}");

    protected override float ChargeWithInflow()
    {
        chargeRate = 0f;
        foreach (var point in inPowerPoints)
            chargeRate += point.InCount.Get();
        return currentCharge + chargeRate;
    }
}
