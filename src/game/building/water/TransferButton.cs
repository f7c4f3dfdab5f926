namespace Corvanth;

/// <summary>The pour or the draw button, which works for as long as it is held down.</summary>
public sealed class TransferButton : Control
{
    public EventList onDown = new();
    public EventList onUp = new();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (Accepts(pointer))
            onDown.Raise();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        onUp.Raise();
    }
}
