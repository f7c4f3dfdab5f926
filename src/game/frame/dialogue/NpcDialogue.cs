namespace Corvanth;

/// <summary>A character who can be spoken to.</summary>
public sealed class NpcDialogue : InteractableObject
{
    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.OpenNpcDialogue.Try(this);
}
