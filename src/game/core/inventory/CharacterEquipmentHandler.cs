namespace Corvanth;

/// <summary>Owns the holders of what the player wears, and announces every change of them.</summary>
[CreatedEarly(45)]
public sealed class CharacterEquipmentHandler : Component
{
    /// <summary>The equipment cells, which show the holders of what is worn.</summary>
    public required ItemContainer m_Loot;
    /// <summary>How many things the player can wear at once: a count of holders.</summary>
    public int m_LootContainerSize = 6;
    /// <summary>Played as anything is put on.</summary>
    public SoundPlayer m_EquipAudio = new();

    public List<ItemHolder> LootSlots { get; private set; } = [];

    protected override void OnCreate()
    {
        LootSlots = InventoryController.CreateListOfHolders(m_LootContainerSize);
        foreach (var holder in LootSlots)
            holder.Updated.AddListener(On_ItemHolder_Updated);
        m_Loot.Setup(LootSlots);
    }

    private void On_ItemHolder_Updated(ItemHolder holder)
    {
        InventoryController.Instance.EquipmentChanged.Send(holder);
        if (holder.HasItem)
            m_EquipAudio.Play2D();
    }
}
