namespace Corvanth;

/// <summary>
/// A key cap that names an action's key on the device in use. On a touch screen it is clear, and leaves no gap in a row.
/// </summary>
public sealed class KeyHint : Component
{
    public required InputAction action;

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
        (_text.Text, _group.Alpha, _rect.Floating) = (action.Prompt, touch ? 0f : 1f, _authoredFloating || touch);
    }
}
