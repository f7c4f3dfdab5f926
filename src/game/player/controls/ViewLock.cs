namespace Corvanth;

/// <summary>Clears the hub's <c>ViewLocked</c>, but only when nothing has a reason to keep it.</summary>
public sealed class ViewLock
{
    private readonly List<Component> _holders = [];

    private static bool IsAnyWindowOpen => InventoryController.Instance.Exists && InventoryController.Instance.HoldsView;

    /// <summary>Locks the view for something that has no window state, such as the full map, or lets go of it again.</summary>
    public static void Hold(Component holder, bool held)
    {
        var holders = Engine.Get<ViewLock>()._holders;
        holders.Remove(holder);
        if (held)
        {
            holders.Add(holder);
            GameController.LocalPlayer.ViewLocked.Set(true);
        }
        else
        {
            Release();
        }
    }

    /// <summary>Unlocks the view if the player is alive, no window is open and nobody holds it.</summary>
    public static void Release()
    {
        var holders = Engine.Get<ViewLock>()._holders;
        holders.RemoveAll(static holder => !holder.Exists);

        var player = GameController.LocalPlayer;
        if (player.Health.Get() > 0f && holders.Count == 0 && !IsAnyWindowOpen)
            player.ViewLocked.Set(false);
    }
}
