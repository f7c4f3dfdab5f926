namespace Corriwen.UI.Dravik;

/// <summary>Scrolls a shown list with an axis, wherever the pointer is.</summary>
public sealed class ScrollGamepadManager : Component
{
    /// <summary>The list it scrolls.</summary>
    public required ScrollView scrollbarObject;
    /// <summary>The axis that scrolls it.</summary>
    public required InputAction inputAxis;

    /// <summary>Lengths of the list a second.</summary>
    public float changeValue = 1f;

    protected override void OnFrame()
    {
        if (inputAxis.IsHeld && UiGroup.Over(Object).Alpha > 0f)
            scrollbarObject.Position -= inputAxis.Amount * changeValue * Clock.RealDelta;
    }
}
