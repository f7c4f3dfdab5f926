namespace Corvanth.Platform;

/// <summary>
/// Something the player can point at, press and select. It lights up under the pointer and fades when disabled.
/// </summary>
public class Control : UiElement, IHoverable, IPressable, ISelectable
{
    private const float HoverHighlight = 0.1f;
    private const float PressHighlight = -0.2f;
    private const float HighlightSeconds = 0.08f;

    /// <summary>The image that shows hover and press; the object's own unless another is given.</summary>
    public Image? face;

    /// <summary>Active while the control is selected.</summary>
    public SceneObject? selectedMark;

    /// <summary>Played when it is pressed.</summary>
    public Sound? sound;

    private Tween? _highlighting;

    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public bool IsSelected => Selection.Current == Object;

    public void Select() => Selection.Set(Object);

    public virtual void OnPointerEnter(PointerEvent pointer) => SetState(hovered: true, IsPressed);

    public virtual void OnPointerExit(PointerEvent pointer) => SetState(hovered: false, IsPressed);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        SetState(IsHovered, pressed: pointer.Button == PointerButton.Left);
        if (sound is not null && Accepts(pointer))
            Engine.Get<UiSystem>().Play(sound);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => SetState(IsHovered, pressed: false);

    public virtual void OnSelect() => selectedMark?.Active = true;

    public virtual void OnDeselect() => selectedMark?.Active = false;

    protected override void OnCreate()
    {
        face ??= Get<Image>();
        selectedMark?.Active = IsSelected;
    }

    /// <summary>Whether this is the left button, or a finger, on a control that may be used.</summary>
    protected bool Accepts(PointerEvent pointer) => Interactable && pointer.Button == PointerButton.Left;

    private void SetState(bool hovered, bool pressed)
    {
        (IsHovered, IsPressed) = (hovered, pressed);
        ShowState();
    }

    private void ShowState()
    {
        float wanted = !Interactable ? 0f : IsPressed ? PressHighlight : IsHovered ? HoverHighlight : 0f;
        _highlighting?.Stop();
        if (face is not null && face.Highlight != wanted)
            Highlight(face, face.Highlight, wanted);
    }

    private void Highlight(Image image, float from, float to) =>
        _highlighting = Tween.Start(this, HighlightSeconds, progress => image.Highlight = float.Lerp(from, to, progress));
}
