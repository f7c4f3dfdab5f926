namespace Corvanth;

/// <summary>Several things lock the view at once, so each gives it back through here.</summary>
public static class ViewLock
{
    /// <summary>Unlocks the view, unless the player is dead or something that locks it is still open.</summary>
    public static void Release(PlayerEventHandler player)
    {
        if (player.Health.Get() > 0f && !(InventoryController.Instance.Exists && InventoryController.Instance.HoldsView))
            player.ViewLocked.Set(false);
    }
}
