namespace Corvanth;

/// <summary>The trader's window. It shares its state with the vending machines' window, so it opens itself.</summary>
public sealed class NpcShopGUI : StationOpener<NpcDialogue>
{
    /// <summary>The window, opened as the trader is used.</summary>
    public required Window window;

    /// <summary>Shows the player's money.</summary>
    public required Label purse;

    private ZombieManage? _zombieManage;

    protected override Attempt<NpcDialogue> Request => InventoryController.Instance.OpenNpcShop;

    protected override ET.InventoryState WindowState => ET.InventoryState.Shop;

    protected override void OnStart()
    {
        base.OnStart();
        _zombieManage = Scene.Find<ZombieManage>();
        _zombieManage?.MoneyHave.AddChangeListener(ShowMoney);
    }

    protected override void Bind(NpcDialogue trader)
    {
        ShowMoney();
        window.Open();
    }

    private void ShowMoney() => purse.Show(_zombieManage?.MoneyHave.Get() ?? 0);
}
