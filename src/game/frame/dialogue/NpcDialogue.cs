using WENDRIL;

namespace Corvanth;

/// <summary>A character the player can talk to. One without a conversation keeps the shop.</summary>
public sealed class NpcDialogue : InteractableObject
{
    /// <summary>What the character says; a character without one keeps the shop.</summary>
    public DialogueContainerSO? _ContainerSo;

    /// <summary>Shown in the chat window's left frame.</summary>
    public Picture? HeadImage;

    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.OpenNpcDialogue.Try(this);
}
