namespace Corvanth;

/// <summary>The tank in the refinery's window, from which a measure of fuel can be dragged onto a cell.</summary>
public sealed class RefineryTap : Control, IDraggable
{
    public required RefineryGUI window;

    /// <summary>Follows the pointer during a drag.</summary>
    public required Rect measure;

    public required Label amount;

    public void OnBeginDrag(PointerEvent pointer)
    {
        measure.Object.Active = Accepts(pointer) && window.Measure > 0;
        amount.Show("{0}ml", window.Measure);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => measure.ScreenPosition = pointer.Position;

    public void OnEndDrag(PointerEvent pointer)
    {
        if (measure.Object.Active && pointer.Under?.GetInParents<Slot>() is { CanGive: true } cell)
            window.PourInto(cell.CurrentItem);
        measure.Object.Active = false;
    }
}
