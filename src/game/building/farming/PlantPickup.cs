using Corvanth.Building;

namespace Corvanth;

/// <summary>The crop on a ripe plant. Harvesting it ends the plant.</summary>
public sealed class PlantPickup : InteractableObject, IReadable
{
    public enum PickupMethod { WalkOver, OnInteract }

    /// <summary>Only <c>OnInteract</c> can be harvested.</summary>
    public PickupMethod m_PickupMethod;

    /// <summary>The crop that harvesting gives.</summary>
    [ItemName]
    public string m_DefaultItem = "";

    /// <summary>How many of the crop harvesting gives.</summary>
    public int m_DefaultAmount = 1;
    /// <summary>Played as the crop is harvested.</summary>
    public Sound? m_OnDestroySound;
    /// <summary>The sound's volume, from 0 to 1.</summary>
    public float m_OnDestroyVolume = 0.5f;

    public SavableItem? ItemToAdd { get; private set; }

    public void Describe(Readout readout) => readout.Prompt = ItemToAdd is null ? null : Readout.NameAndCount(ItemToAdd);

    public override void OnInteract(PlayerEventHandler player)
    {
        if (m_PickupMethod == PickupMethod.WalkOver || ItemToAdd is not { } crop)
            return;

        var inventory = InventoryController.Instance.inventoryCollection;
        if (inventory.RoomFor(crop.ItemData) < crop.CurrentInStack || !inventory.AddItem(crop, drop: true))
        {
            MessageDisplayer.Instance.PushErrMessage("No room for the crop");
            return;
        }

        ItemToAdd = null;
        GameController.Audio.Play2D(m_OnDestroySound, m_OnDestroyVolume);
        MessageDisplayer.Instance.PushMessage(crop);
        (GetInParents<BuildingPiece>()?.Object ?? Object).Remove();
    }

    protected override void OnStart()
    {
        if (GameController.ItemDatabase.FindItemByName(m_DefaultItem, out var data))
            ItemToAdd = new SavableItem(data, m_DefaultAmount);
    }
}
