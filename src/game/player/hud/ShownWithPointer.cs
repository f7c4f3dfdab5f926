namespace Corvanth;

/// <summary>
/// Turns its object clear while the mouse steers the view, for controls that are of no use without a pointer. On a touch
/// screen the pointer is always free, so these show only while the player has unfolded them, moved out of the stick's way.
/// Either way it stays clear under an open window, the settings among them, where it would only peek out at the window's edge.
/// </summary>
public sealed class ShownWithPointer : Component
{
    /// <summary>Shown in its place while the mouse steers, to say how to get at it.</summary>
    public SceneObject? hint;

    /// <summary>Pixels it moves by on a touch screen.</summary>
    public Vector2 touchOffset;

    /// <summary>The touch controls take the whole screen for looking, so on a touch screen these are drawn above them.</summary>
    private const int OverTouchControls = 1;

    private UiGroup _group = null!;
    private InventoryController? _windows;
    private Rect _rect = null!;
    private Canvas? _canvas;
    private (Vector2 Offset, int Order) _authored;

    /// <summary>Shows or hides every such control on a touch screen.</summary>
    public void ToggleOnTouch() => Engine.Get<Unfolding>().Unfolded ^= true;

    public static bool UnfoldedOnTouch => Engine.Get<Unfolding>().Unfolded;

    protected override void OnCreate()
    {
        _group = Object.GetOrAddComponent<UiGroup>();
        _rect = Rect.Of(Object);
        _canvas = GetInParents<Canvas>();
        _authored = (_rect.Offset, _canvas?.order ?? 0);
    }

    protected override void OnStart() => _windows = InventoryController.Instance;

    protected override void OnLateFrame()
    {
        bool touch = Input.TouchMode;
        bool underWindow = _windows.Exists && _windows.HoldsView;
        _group.SetShown(!underWindow && (touch ? UnfoldedOnTouch : !Input.PointerIsCaptured));
        _rect.Offset = touch ? _authored.Offset + touchOffset : _authored.Offset;
        _canvas?.order = touch ? Math.Max(_authored.Order, OverTouchControls) : _authored.Order;
        hint?.Active = !touch && Input.PointerIsCaptured;
    }

    private sealed class Unfolding
    {
        public bool Unfolded;
    }
}
