namespace Corvanth;

/// <summary>The window of one kind of fire.</summary>
public class SmeltingStationGUI : SwitchedWindow<SmeltingStation>
{
    /// <summary>The kind of fire whose window it is, which names the window's state.</summary>
    public SmeltingStationType m_Type;
    /// <summary>The fire's cells.</summary>
    public required ItemContainer m_LootContainer;

    protected override Attempt<SmeltingStation> Request => SmeltingStation.RequestFor(m_Type);

    // The window states are named after the kinds of fire.
    protected override ET.InventoryState WindowState => Enum.Parse<ET.InventoryState>($"{m_Type}");

    public void GetAll() => m_LootContainer.MoveInventoryAll(m_LootContainer, true);

    protected override Value<bool> SwitchOf(SmeltingStation station) => station.IsBurning;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_LootContainer.Slot_Refreshed.AddListener(_ => ShowLightable());
    }

    protected override void ShowSwitch(bool burning)
    {
        base.ShowSwitch(burning);
        ShowLightable();
    }

    // Lighting a fire with no fuel in it would leave it out, so the button greys; putting one out always works.
    private void ShowLightable() =>
        switchButton.Interactable = Current is { } station && (station.IsBurning.Get() || station.HasFuel);

    protected override void Bind(SmeltingStation station)
    {
        m_LootContainer.Setup(station.LootSlots);
        base.Bind(station);
    }
}
