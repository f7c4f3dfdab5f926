namespace Corvanth;

/// <summary>The tank in the refinery's window, from which a measure of fuel can be dragged onto a cell.</summary>
public sealed class RefineryTap : Control, IDraggable
{
    /// <summary>The refinery's window, which says how much a measure is.</summary>
    public required RefineryGUI window;

    /// <summary>Follows the pointer during a drag.</summary>
    public required Rect measure;

    /// <summary>Shows the measure in millilitres while it is dragged.</summary>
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
