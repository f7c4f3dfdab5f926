namespace Corriwen.UI.Dravik;

/// <summary>Raises events as the pointer comes and goes.</summary>
public sealed class PointerEnterEvents : Component, IHoverable
{
    /// <summary>Raised as the pointer comes over the object.</summary>
    public EventList enterEvent = new();
    /// <summary>Raised as the pointer leaves it.</summary>
    public EventList exitEvent = new();

    public void OnPointerEnter(PointerEvent pointer) => enterEvent.Raise();

    public void OnPointerExit(PointerEvent pointer) => exitEvent.Raise();
}
