namespace Corvanth;

/// <summary>Puts fuel into the slot of a vehicle that a scene hands over ready to go.</summary>
public sealed class FuelledAtStart : Component
{
    public int units = 250;

    protected override void OnStart() => GetInChildren<Fuel>()?.InputHolder.SetItem(new LootItem("Fuel Oil").Create(units));
}
