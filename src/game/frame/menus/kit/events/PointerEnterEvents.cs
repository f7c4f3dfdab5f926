namespace Corriwen.UI.Dravik;

/// <summary>Raises events as the pointer comes and goes.</summary>
public sealed class PointerEnterEvents : Component, IHoverable
{
    public EventList enterEvent = new();
    public EventList exitEvent = new();

    public void OnPointerEnter(PointerEvent pointer) => enterEvent.Raise();

    public void OnPointerExit(PointerEvent pointer) => exitEvent.Raise();
}
