namespace Quillmoor.Tallowrun.Interface;

/// <summary>Dims a group of displays while the cursor is not locked.</summary>
public sealed class CanvasAlpha : Element
{
    public required UiGroup canvasGroup;
    public float interpolationSpeed = 12f;
    public float cursorUnlockedAlpha = 0.6f;

    protected override void Tick() => canvasGroup.Alpha = Maths.Lerp(
        canvasGroup.Alpha, characterBehaviour.IsCursorLocked() ? 1f : cursorUnlockedAlpha, Clock.Delta * interpolationSpeed);
}
