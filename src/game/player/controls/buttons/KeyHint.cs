namespace Corvanth;

/// <summary>
/// A key cap that names an action's key on the device in use. On a touch screen it is clear, and leaves no gap in a row.
/// </summary>
public sealed class KeyHint : Component
{
    /// <summary>The action whose key the cap names; none where the cap's owner writes the key itself.</summary>
    public InputAction? action;

    /// <summary>Where the gamepad does the same through another action, that one.</summary>
    public InputAction? onGamepad;

    /// <summary>For a cap of one way of a two-way action: -1 down or left, 1 up or right.</summary>
    public int side;

    private Label _text = null!;
    private UiGroup _group = null!;
    private Rect _rect = null!;
    private bool _authoredFloating;

    protected override void OnCreate()
    {
        (_text, _group, _rect) = (GetInChildren<Label>()!, Object.GetOrAddComponent<UiGroup>(), Rect.Of(Object));
        _authoredFloating = _rect.Floating;
    }

    protected override void OnLateFrame()
    {
        bool touch = Input.TouchMode;
        if (onGamepad is not null && Input.GamepadUsedLast)
            _text.Text = onGamepad.GamepadPrompt;
        else if (action is not null)
            _text.Text = side == 0 ? action.Prompt : action.SidePrompt(side);
        (_group.Alpha, _rect.Floating) = (touch ? 0f : 1f, _authoredFloating || touch);
    }
}
