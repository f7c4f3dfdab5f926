namespace Pellmore.PNX;

/// <summary>A zone that shows while one of its buttons is held. Letting go over it cancels what the button would do.</summary>
public sealed class SkillCanceller : UiElement
{
    public List<UniversalButton> associateBtns = [];
    public List<Image> imgs = [];
    public List<Label> texts = [];
    public Colour colorPressed = Colour.Red;
    public EventList onPointerDown = new();

    private Image img = null!;
    private Colour colorActive;

    public UniversalButton.ButtonState state { get; set; }

    protected override void OnStart()
    {
        img = Require<Image>();
        colorActive = img.Colour;
    }

    protected override void OnFrame()
    {
        bool isAnyFingerDown = associateBtns.Exists(static button => button.isFingerDown);
        foreach (var image in imgs)
            image.Enabled = isAnyFingerDown;
        foreach (var label in texts)
            label.Enabled = isAnyFingerDown;
        if (state != UniversalButton.ButtonState.Inactive)
            img.Colour = state == UniversalButton.ButtonState.Pressed ? colorPressed : colorActive;
    }
}
