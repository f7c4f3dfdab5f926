namespace Corvanth;

/// <summary>The grinder's window.</summary>
public sealed class GrinderGUI : SwitchedWindow<Grinder>
{
    /// <summary>The cells of what is put in to be ground.</summary>
    public required ItemContainer m_LootDecompose;
    /// <summary>The cells of what the grinding gives.</summary>
    public required ItemContainer m_LootMaterial;

    protected override Attempt<Grinder> Request => InventoryController.Instance.OpenGrinder;

    protected override ET.InventoryState WindowState => ET.InventoryState.Grinder;

    public void GetAll()
    {
        m_LootDecompose.MoveInventoryAll(m_LootDecompose, true);
        m_LootMaterial.MoveInventoryAll(m_LootMaterial, true);
    }

    protected override Value<bool> SwitchOf(Grinder grinder) => grinder.isPowered;

    protected override void Bind(Grinder grinder)
    {
        m_LootDecompose.Setup(grinder.LootSlots);
        m_LootMaterial.Setup(grinder.LootMineral);
        base.Bind(grinder);
    }

    // Any power at all starts it. If that is too little, its next tick says so.
    protected override void Switch(Grinder grinder)
    {
        if (grinder.GetAllInPower() == 0)
            MessageDisplayer.Instance.PushErrMessage("No Power");
        else
            base.Switch(grinder);
    }
}
