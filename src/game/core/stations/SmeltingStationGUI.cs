namespace Corvanth;

/// <summary>The window of one kind of fire.</summary>
public class SmeltingStationGUI : SwitchedWindow<SmeltingStation>
{
    public SmeltingStationType m_Type;
    public required ItemContainer m_LootContainer;

    protected override Attempt<SmeltingStation> Request => SmeltingStation.RequestFor(m_Type);

    // The window states are named after the kinds of fire.
    protected override ET.InventoryState WindowState => Enum.Parse<ET.InventoryState>($"{m_Type}");

    public void GetAll() => m_LootContainer.MoveInventoryAll(m_LootContainer, true);

    protected override Value<bool> SwitchOf(SmeltingStation station) => station.IsBurning;

    protected override void Bind(SmeltingStation station)
    {
        m_LootContainer.Setup(station.LootSlots);
        base.Bind(station);
    }
}
