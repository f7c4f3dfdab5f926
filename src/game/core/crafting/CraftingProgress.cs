namespace Corvanth;

/// <summary>Shows on the in-play display what the crafting queue is making, so that it can be followed with the window shut.</summary>
public sealed class CraftingProgress : GUIBehaviour
{
    public required CraftingQueue queue;

    /// <summary>Shown while an order runs and no window is open.</summary>
    public required SceneObject plate;

    public required Image icon;
    public required Image bar;

    /// <summary>"{0}s": what is left of the batch in hand.</summary>
    public required Label seconds;

    /// <summary>"x{0}": batches still to make, every waiting order's too.</summary>
    public required Label batches;

    private QueueElement? _shown;

    protected override void OnFrame()
    {
        var running = queue.Running;
        bool show = running is not null && running.Result is not null && InventoryController.Instance.IsClosed;
        if (plate.Active != show)
            plate.Active = show;
        if (!show)
            return;

        if (running != _shown)
            (icon.Picture, _shown) = (running!.Result!.Icon, running);
        bar.Fill = running!.Progress;
        seconds.Show("{0}s", running.SecondsLeft);
        batches.Show("x{0}", queue.BatchesLeft);
    }
}
