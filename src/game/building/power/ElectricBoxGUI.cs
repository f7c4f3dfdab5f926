namespace Corvanth;

/// <summary>The window with an electric box's fuse slot.</summary>
public sealed class ElectricBoxGUI : StationOpener<ElectricBox>
{
    /// <summary>The window's cells, showing what the box holds.</summary>
    public required ItemContainer m_Loot;

    protected override Attempt<ElectricBox> Request => InventoryController.Instance.OpenElectricBox;

    protected override ET.InventoryState WindowState => ET.InventoryState.ElectricBox;

    protected override void Bind(ElectricBox box)
    {
        m_Loot.Setup(box.Loot);
        box.Loot.Updated.AddListener(OnLoot);
    }

    protected override void Unbind(ElectricBox box) => box.Loot.Updated.RemoveListener(OnLoot);

    private void OnLoot(ItemHolder slot)
    {
        Current!.Fx?.Active = !slot.HasItem;
        if (!slot.HasItem)
            Current.HideAll();
    }
}
