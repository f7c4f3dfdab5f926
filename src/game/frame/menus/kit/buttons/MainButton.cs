namespace Corriwen.UI.Dravik;

/// <summary>A menu button with three faces, the children "Normal", "Highlighted" and "Pressed", each with a "Text".</summary>
public sealed class MainButton : TranslatedButton
{
    /// <summary>The caption of all three faces, a text key.</summary>
    public string buttonText = "My Title";

    /// <summary>Leaves the three captions as they were written.</summary>
    public bool useCustomText;

    /// <summary>Active while the button is the chosen one of a row of tabs.</summary>
    public SceneObject? chosenMark;

    private Control _control = null!;
    private Label _normal = null!;
    private Label _highlighted = null!;
    private Label _pressed = null!;

    public override void Change()
    {
        if (!useCustomText)
            _normal.Text = _highlighted.Text = _pressed.Text = buttonText;
    }

    public void Paint(Colour normal, Colour pressed, bool chosen)
    {
        (_normal.Colour, _pressed.Colour) = (normal, pressed);
        chosenMark?.Active = chosen;
    }

    protected override void OnCreate()
    {
        _control = Require<Control>();
        (_normal, _highlighted, _pressed) = (CaptionOf("Normal"), CaptionOf("Highlighted"), CaptionOf("Pressed"));
    }

    protected override void OnLateFrame()
    {
        var shown = !_control.Interactable ? _normal
            : _control.IsPressed ? _pressed
            : _control.IsHovered ? _highlighted
            : _normal;
        _normal.Object.Parent!.Active = shown == _normal;
        _highlighted.Object.Parent!.Active = shown == _highlighted;
        _pressed.Object.Parent!.Active = shown == _pressed;
    }

    private Label CaptionOf(string face) => Object.Find($"{face}/Text")!.Require<Label>();
}
