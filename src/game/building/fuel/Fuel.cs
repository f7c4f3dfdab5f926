namespace Corvanth;

/// <summary>
/// A slot for fuel, with an on/off switch. Below a vehicle's tank, its stack and the tank's amount follow each other.
/// </summary>
public sealed class Fuel : InteractableObject, IHoldsItems
{
    private const string FuelItem = "Fuel Oil";

    /// <summary>Whether the window offers the switch.</summary>
    public bool showButton;

    public readonly Value<bool> fuelOpen = new(false);
    public readonly ItemHolder InputHolder = new();

    /// <summary>The stack's size. Kept only below a vehicle's tank.</summary>
    public readonly Value<int> fuelCount = new(0);

    private bool _isFollowingTank;

    public FuelModuleWrapper? fuelModuleWrapper { get; private set; }

    public bool HoldsItems => InputHolder.HasItem;

    public IEnumerable<ItemHolder> Slots => [InputHolder];

    private int Stack => InputHolder.CurrentItem?.CurrentInStack ?? 0;

    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.OpenFuel.Try(this);

    /// <summary>Makes the stack the tank's amount, rounded up. The amount keeps its fraction.</summary>
    public void UpFuel()
    {
        if (fuelModuleWrapper is null)
            return;

        _isFollowingTank = true;
        fuelCount.Set(Maths.CeilToInt(fuelModuleWrapper.module.amount));
        _isFollowingTank = false;
    }

    protected override void OnCreate()
    {
        fuelModuleWrapper = GetInParents<FuelModuleWrapper>();
        if (fuelModuleWrapper is null)
            return;

        InputHolder.Updated.AddListener(OnUpDate);
        fuelCount.AddChangeListener(OnFuelChange);
    }

    private void OnUpDate(ItemHolder slot)
    {
        if (_isFollowingTank)
            return;

        fuelModuleWrapper!.module.amount = Stack;
        fuelCount.Set(Stack);
    }

    private void OnFuelChange()
    {
        int count = Math.Max(fuelCount.Get(), 0);
        if (count == Stack)
            return;

        if (count == 0)
            InputHolder.SetItem(null);
        else if (InputHolder.HasItem)
            InputHolder.CurrentItem.CurrentInStack = count;
        else if (GameController.ItemDatabase.FindItemByName(FuelItem, out var fuel))
            InputHolder.SetItem(new SavableItem(fuel, count));
    }
}
