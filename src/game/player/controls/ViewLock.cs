namespace Corvanth;

/// <summary>Clears the hub's <c>ViewLocked</c>, but only when nothing has a reason to keep it.</summary>
public static class ViewLock
{
    private static bool IsAnyWindowOpen => InventoryController.Instance.Exists && InventoryController.Instance.HoldsView;

    /// <summary>Unlocks the view if the player is alive and no window is open.</summary>
    public static void Release()
    {
        var player = GameController.LocalPlayer;
        if (player.Health.Get() > 0f && !IsAnyWindowOpen)
            player.ViewLocked.Set(false);
    }
}
