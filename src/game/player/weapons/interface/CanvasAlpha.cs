namespace Quillmoor.Tallowrun.Interface;

/// <summary>Dims a group of displays while the cursor is not locked.</summary>
public sealed class CanvasAlpha : Element
{
    /// <summary>The displays that dim.</summary>
    public required UiGroup canvasGroup;
    /// <summary>How fast the opacity follows, as the share of the way covered in a second.</summary>
    public float interpolationSpeed = 12f;
    /// <summary>Their opacity while the cursor is free.</summary>
    public float cursorUnlockedAlpha = 0.6f;

    protected override void Tick() => canvasGroup.Alpha = Maths.Lerp(
        canvasGroup.Alpha, characterBehaviour.IsCursorLocked() ? 1f : cursorUnlockedAlpha, Clock.Delta * interpolationSpeed);
}
