namespace Corvanth;

/// <summary>A stack lying in the world.</summary>
public sealed class ItemPickup : InteractableObject, IReadable
{
    public enum PickupMethod { WalkOver, OnInteract }

    /// <summary>Only <c>OnInteract</c> can be picked up.</summary>
    public PickupMethod m_PickupMethod = PickupMethod.WalkOver;

    /// <summary>What lies here, unless <see cref="ItemToAdd"/> is set before it starts.</summary>
    [ItemName]
    public string m_DefaultItem = "";

    /// <summary>How many of it lie here.</summary>
    public int m_DefaultAmount = 1;
    /// <summary>Played as it is taken.</summary>
    public Sound? m_OnDestroySound;
    /// <summary>The sound's volume.</summary>
    public float m_OnDestroyVolume = 0.5f;

    /// <summary>Off for a supply that never runs out.</summary>
    public bool dest = true;

    /// <summary>Seconds after it appears, or is used, before it can be taken.</summary>
    public float InTime = 1f;

    private float LastTime;

    public SavableItem? ItemToAdd { get; set; }

    protected override void OnStart()
    {
        if (ItemToAdd is null && GameController.ItemDatabase.FindItemByName(m_DefaultItem, out var data))
        {
            ItemToAdd = new SavableItem(data, m_DefaultAmount);
            m_DefaultAmount = ItemToAdd.CurrentInStack;
        }

        LastTime = Clock.Time;
    }

    public void Describe(Readout readout) => readout.Pickup = ItemToAdd;

    public override void OnInteract(PlayerEventHandler player)
    {
        if (Clock.Time - LastTime < InTime || m_PickupMethod == PickupMethod.WalkOver || ItemToAdd is null)
            return;

        LastTime = Clock.Time;
        GameController.Audio.Play2D(m_OnDestroySound, m_OnDestroyVolume);
        int dropped = InventoryController.Instance.TryAddItem(ItemToAdd);
        if (dropped > 0 && dropped < ItemToAdd.CurrentInStack)
        {
            ItemToAdd.CurrentInStack -= dropped;
            MessageDisplayer.Instance.PushMessage(ItemToAdd);
        }

        if (dest)
            Object.Remove();
    }
}
