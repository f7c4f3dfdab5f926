namespace Corvanth;

/// <summary>A workbench. Some recipes need one in sight, and using it opens the technology tree.</summary>
public sealed class Technological : InteractableObject
{
    /// <summary>Decides which part of the tree it shows.</summary>
    public int level = 1;

    public override void OnInteract(PlayerEventHandler player) => InventoryController.Instance.OpenTechnological.Try(this);
}
