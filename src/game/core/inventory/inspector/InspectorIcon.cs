/*
 * Passes each stage of a drag on to its subscribers, with this icon as the second argument.
 */
namespace Corvanth;

/// <summary>The picture of the inspected item. It reports being dragged.</summary>
public sealed class InspectorIcon : Control, IDraggable
{
    public event Action<PointerEvent, InspectorIcon>? BeginDrag;
    public event Action<PointerEvent, InspectorIcon>? Drag;
    public event Action<PointerEvent, InspectorIcon>? EndDrag;

    public void OnBeginDrag(PointerEvent pointer) => BeginDrag?.Invoke(pointer, this);

    public void OnDrag(PointerEvent pointer) => Drag?.Invoke(pointer, this);

    public void OnEndDrag(PointerEvent pointer)
    {
        EndDrag?.Invoke(pointer, this);
        // Subscribers have run by now; a release over the icon itself leaves the selection alone.
        if (pointer.Under != Object)
            Selection.Clear();
    }
}
