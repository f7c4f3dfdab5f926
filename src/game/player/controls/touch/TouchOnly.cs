namespace Corvanth;

/// <summary>Keeps its object clear, and out of the pointer's way, unless the game is played by touch.</summary>
public sealed class TouchOnly : Component
{
    /// <summary>Also clear while the inventory, the settings or any other window that holds the view is open.</summary>
    public bool hiddenInWindows;

    private UiGroup _group = null!;

    protected override void OnCreate() => _group = Object.GetOrAddComponent<UiGroup>();

    protected override void OnLateFrame() => _group.SetShown(Input.TouchMode && !(hiddenInWindows && UnderWindow));

    private static bool UnderWindow => InventoryController.Instance.Exists && InventoryController.Instance.HoldsView;
}
