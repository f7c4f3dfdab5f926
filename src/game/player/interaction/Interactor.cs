/*
 * Sets the player's hold flag, which CrosshairManager reads each time it advances its progress
 * bar. Once the bar is full over a placed piece, that class tries PickUp, which leads back here to
 * swap the piece for its item.
 */
using Corvanth;

namespace Quillmoor.Tallowrun;

/// <summary>Turns the interact input into a tap or, with a building tool, a hold; and picks placed pieces up.</summary>
public sealed class Interactor : PlayerBehaviour
{
    protected override void OnCreate() => Player.PickUp.AddListener(On_PickUp);

    public void TryInteract(InputPhase phase)
    {
        // Comes before the view lock test, so that letting go ends a hold even if the view was
        // locked meanwhile.
        if (phase == InputPhase.Canceled)
            Player.InteractContinuously.Set(false);
        if (phase != InputPhase.Started || Player.ViewLocked.Get())
            return;

        if (Player.EquippedItem.Get()?.HasProperty("Tool Building") == true)
            Player.InteractContinuously.Set(true);
        else
            Player.InteractOnce.Try();
    }

    private void On_PickUp()
    {
        // Also ends here when the object has gone since the last cast.
        if (Player.RaycastData.Get()?.Find<IPlacedPiece>() is not { } piece)
            return;

        var inventory = InventoryController.Instance;
        if (piece.Object.GetAllInChildren<IHoldsItems>(true).Exists(store => store.HoldsItems))
        {
            MessageDisplayer.Instance.PushErrMessage("Loot HasItem");
        }
        else if (inventory.Database.FindItemByName(piece.PieceName, out var item))
        {
            inventory.inventoryCollection.TryAddItem(item, 1);
            piece.TakeAway();
        }
    }
}
