namespace Corvanth;

/// <summary>A key cap that names an action's key on the device in use. On a touch screen it is clear.</summary>
public sealed class KeyHint : Component
{
    public required InputAction action;

    private Label _text = null!;
    private UiGroup _group = null!;

    protected override void OnCreate() => (_text, _group) = (GetInChildren<Label>()!, Object.GetOrAddComponent<UiGroup>());

    protected override void OnLateFrame() => (_text.Text, _group.Alpha) = (action.Prompt, Input.TouchMode ? 0f : 1f);
}
