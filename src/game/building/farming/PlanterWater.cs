namespace Corvanth;

/// <summary>The water in a planter's soil. Sprinklers add to it, and its plants drink from it.</summary>
public sealed class PlanterWater : ElectricalDevice, IReadable
{
    /// <summary>The most water the soil holds, in the units that sprinklers give and plants drink.</summary>
    public float maxCharge = 1000f;
    /// <summary>The water in the soil now, in the same units.</summary>
    public float currentCharge;

    /// <summary>What drains away from each watering.</summary>
    public float dischargeRate;

    public void Give(float amount) => currentCharge = Maths.Clamp(currentCharge + amount - dischargeRate, 0f, maxCharge);

    /// <summary>Takes the whole amount or nothing.</summary>
    public bool TryTake(float amount)
    {
        if (currentCharge < amount)
            return false;

        currentCharge -= amount;
        return true;
    }

    public void Describe(Readout readout) =>
        (readout.Fluid, readout.FluidKind) = (Gauge.Of(currentCharge, maxCharge), nameof(WaterType.Water));

    protected override void DeviceBehavior() { }
}
