namespace Corvanth;

/// <summary>Opens the window of the grinder on the same object.</summary>
public sealed class GrinderInteract : InteractableObject
{
    public override void OnInteract(PlayerEventHandler player) =>
        InventoryController.Instance.OpenGrinder.Try(Require<Grinder>());
}
