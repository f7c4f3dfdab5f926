namespace Corvanth.Platform;

/// <summary>Raises its event when it is clicked.</summary>
public sealed class PushButton : Control, IClickable
{
    public EventList onClick = new();

    public void OnClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            onClick.Raise();
    }
}
