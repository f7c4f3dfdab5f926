namespace Corvanth;

/// <summary>Puts fuel into the slot of a vehicle that a scene hands over ready to go.</summary>
public sealed class FuelledAtStart : Component
{
    /// <summary>Units of fuel oil put in.</summary>
    public int units = 250;

    protected override void OnStart() => GetInChildren<Fuel>()?.InputHolder.SetItem(new LootItem("Fuel Oil").Create(units));
}
