namespace Corvanth;

/// <summary>Turns its object clear while another is switched off, for parts of the display that have to keep running.</summary>
public sealed class ShownWith : Component
{
    /// <summary>It is shown only while this is active.</summary>
    public required SceneObject leader;

    /// <summary>Also clear while the inventory or any other window of its kind is open, which would lie over it.</summary>
    public bool hiddenInWindows;

    private UiGroup _group = null!;

    protected override void OnCreate() => _group = Object.GetOrAddComponent<UiGroup>();

    protected override void OnLateFrame() =>
        _group.SetShown(leader.Active && !(hiddenInWindows && !InventoryController.Instance.IsClosed));
}
