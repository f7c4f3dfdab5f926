namespace Corvanth;

/// <summary>
/// Turns its object clear while the mouse steers the view, for controls that are of no use without a pointer. It stays clear
/// under an open inventory-type window too, where it would only peek out at the window's edge.
/// </summary>
public sealed class ShownWithPointer : Component
{
    /// <summary>Shown in its place, to say how to get at it.</summary>
    public SceneObject? hint;

    private UiGroup _group = null!;

    /// <summary>The scene's windows, where it has any.</summary>
    private InventoryController? _windows;

    protected override void OnCreate() => _group = Object.GetOrAddComponent<UiGroup>();

    protected override void OnStart() => _windows = InventoryController.Instance;

    protected override void OnLateFrame()
    {
        bool underWindow = _windows.Exists && !_windows.IsClosed;
        _group.SetShown(!Input.PointerIsCaptured && !underWindow);
        hint?.Active = Input.PointerIsCaptured;
    }
}
