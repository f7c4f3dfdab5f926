namespace Corvanth;

/// <summary>One entry of a price list: so many units for so much scrap.</summary>
public sealed record ItemToAdd([property: ItemName] string Name, int Count = 1, int Scarp = 1);

/// <summary>A machine that sells and buys for scrap. It has no stock, and never runs out.</summary>
public sealed class VendingShop : InteractableObject
{
    /// <summary>What the player can buy.</summary>
    public List<ItemToAdd> m_BuyItems = [];

    /// <summary>What the player can sell.</summary>
    public List<ItemToAdd> m_ShellItems = [];

    // Cells in each grid; 0 hides the grid
    public int m_BuyContainerSize = 6;
    public int m_ShellContainerSize = 6;

    /// <summary>Played at each trade.</summary>
    public AudioSource? tradeSound;

    public List<ItemHolder> BuyLootSlots { get; private set; } = [];

    public List<ItemHolder> ShellLootSlots { get; private set; } = [];

    protected override void OnCreate()
    {
        BuyLootSlots = InventoryController.CreateListOfHolders(Math.Max(m_BuyContainerSize, 0));
        ShellLootSlots = InventoryController.CreateListOfHolders(Math.Max(m_ShellContainerSize, 0));
    }

    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.OpenVendingShop.Try(this);
}
