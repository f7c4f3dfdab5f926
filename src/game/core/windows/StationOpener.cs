namespace Corvanth;

/// <summary>
/// Base of the window of anything that is opened in the world: a crate, a furnace, a turret. It decides that thing's request,
/// and agrees only while no other window is open.
/// </summary>
public abstract class StationOpener<T> : GUIBehaviour where T : class
{
    /// <summary>What the window shows; nothing while it is closed.</summary>
    public T? Current { get; private set; }

    /// <summary>The request on <see cref="InventoryController"/> that this window answers.</summary>
    protected abstract Attempt<T> Request { get; }

    protected abstract ET.InventoryState WindowState { get; }

    protected override void OnStart()
    {
        Request.SetTryer(Try_Open);
        InventoryController.Instance.State.AddChangeListener(OnChanged_InventoryState);
    }

    /// <summary>Shows the station that has just been opened: sets the containers up with its holders, and so on.</summary>
    protected abstract void Bind(T station);

    /// <summary>Lets go of the station when the window closes.</summary>
    protected virtual void Unbind(T station) { }

    private bool Try_Open(T station)
    {
        if (!InventoryController.Instance.IsClosed || !InventoryController.Instance.SetState.Try(WindowState))
            return false;

        Current = station;
        Bind(station);
        return true;
    }

    private void OnChanged_InventoryState()
    {
        if (Current is not { } station || InventoryController.Instance.State.Is(WindowState))
            return;

        Current = null;
        Unbind(station);
    }
}
