namespace Corvanth;

/// <summary>Base of the stations that spend some seconds on the one item put on them, and are paid from the inventory.</summary>
public abstract class OneItemStation : InteractableObject, IHoldsItems
{
    protected const float StepSeconds = 0.01f;

    /// <summary>Shown while it works.</summary>
    public WorkEffects? effects;

    /// <summary>Whether the input holds something to work on. It is set again whenever the price may have changed.</summary>
    public readonly Value<bool> InputItemReadyForRepair = new(false);

    public readonly Message RepairFinished = new();

    public ItemHolder InputHolder { get; } = new();

    public bool HoldsItems => InputHolder.HasItem;

    public IEnumerable<ItemHolder> Slots => [InputHolder];

    public Activity Job { get; } = new();

    public abstract float SecondsLeft { get; }

    protected ItemContainer m_Inventory { get; private set; } = null!;

    private ItemContainer? _hotbar;

    protected override void OnStart()
    {
        if (!InventoryController.Instance.Exists)
            return;

        m_Inventory = InventoryController.Instance.inventoryCollection;
        m_Inventory.Slot_Refreshed.AddListener(On_InventorySlotRefreshed);
        _hotbar = InventoryController.Instance.hotbarCollection;
        _hotbar.Slot_Refreshed.AddListener(On_InventorySlotRefreshed);
        InputHolder.Updated.AddListener(_ => Evaluate());
        Job.AddStartTryer(TryStart_Job);
        Job.AddStartListener(OnStart_Job);
        Job.AddStopListener(OnStop_Job);
        Evaluate();
    }

    protected override void OnRemove()
    {
        m_Inventory?.Slot_Refreshed.RemoveListener(On_InventorySlotRefreshed);
        _hotbar?.Slot_Refreshed.RemoveListener(On_InventorySlotRefreshed);
    }

    /// <summary>Looks at the input afresh, and sets <see cref="InputItemReadyForRepair"/>.</summary>
    protected abstract void Evaluate();

    protected abstract bool TryStart_Job();

    protected abstract IEnumerable<Wait> Work();

    private void On_InventorySlotRefreshed(Slot slot)
    {
        if (InputItemReadyForRepair.Get())
            Evaluate();
    }

    private void OnStart_Job()
    {
        effects?.Show(true);
        Run(Work());
    }

    private void OnStop_Job()
    {
        effects?.Show(false);
        StopRoutines();
    }
}
