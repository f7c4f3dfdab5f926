namespace Pellmore.PNX;

/// <summary>A zone that shows while one of its buttons is held. Letting go over it cancels what the button would do.</summary>
public sealed class SkillCanceller : UiElement
{
    /// <summary>The buttons whose release it can cancel.</summary>
    public List<UniversalButton> associateBtns = [];
    /// <summary>Shown while one of those is held.</summary>
    public List<Image> imgs = [];
    /// <summary>Shown while one of those is held.</summary>
    public List<Label> texts = [];
    /// <summary>Its tint while a finger is over it.</summary>
    public Colour colorPressed = Colour.Red;
    /// <summary>Raised at the end of a drag that has come over it.</summary>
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
