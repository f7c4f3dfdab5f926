namespace Corvanth;

/// <summary>The pour or the draw button, which works for as long as it is held down.</summary>
public sealed class TransferButton : Control
{
    /// <summary>Raised as it is pressed, for the flow to start.</summary>
    public EventList onDown = new();
    /// <summary>Raised as it is let go, for the flow to stop.</summary>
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
