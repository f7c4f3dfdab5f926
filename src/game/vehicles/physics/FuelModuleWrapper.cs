namespace Corvanth;

/// <summary>
/// A vehicle's fuel tank. It goes on the collider that the player aims at, with its <see cref="Fuel"/> slot below.
/// </summary>
public sealed class FuelModuleWrapper : Component, ILiquidStore, IReadable
{
    /// <summary>The fuel itself, in units of "Fuel Oil".</summary>
    public sealed class FuelModule
    {
        /// <summary>Units in the tank.</summary>
        public float amount;
        /// <summary>Units the tank holds when full.</summary>
        public float capacity = 500f;
    }

    /// <summary>The tank's fuel.</summary>
    public FuelModule module = new();

    public string LiquidKind => nameof(WaterType.Gas);

    public float LiquidCapacity => module.capacity;

    /// <summary>Writing it also brings the slot's stack up to date.</summary>
    public float LiquidAmount
    {
        get => module.amount;
        set
        {
            module.amount = value;
            GetInChildren<Fuel>()?.UpFuel();
        }
    }

    public void Describe(Readout readout)
    {
        if (readout.Target?.GameObject != Object)
            return;

        readout.Prompt = "Fuel";
        (readout.Fluid, readout.FluidKind) = (Gauge.Of(module.amount, module.capacity), LiquidKind);
    }
}
