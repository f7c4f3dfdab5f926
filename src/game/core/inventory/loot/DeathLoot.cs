/*
 * Makes 48 holders and asks the inventory controller to open them on interaction; canDestroy is
 * true once no holder has an item.
 */
namespace Corvanth;

/// <summary>What the player leaves behind on dying.</summary>
public sealed class DeathLoot : InteractableObject
{
    private const int Capacity = 48;

    public List<ItemHolder> Loot { get; } = InventoryController.CreateListOfHolders(Capacity);

    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.OpenDeathLootContainer.Try(this);

    public bool canDestroy() => !Loot.Exists(holder => holder.HasItem);
}
