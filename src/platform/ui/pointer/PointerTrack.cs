/*
 * Turns one pointer's state in each frame into enter, exit, down, up, click, drag and scroll
 * calls. Follow updates the hover first, then carries on or ends a held press, and only then looks
 * for a new one. Just one press is tracked at a time, and its targets are fixed when it starts.
 * All calls share one event object, so its fields must be set before listeners are told.
 */
namespace Corvanth.Platform;

/// <summary>One pointer's dealings with the interface: what it hovers over, and its press from down to up.</summary>
internal sealed class PointerTrack(InputPointer pointer)
{
    private readonly PointerEvent _event = new();
    private readonly List<SceneObject> _hovered = [];
    private SceneObject? _pressed;
    private SceneObject? _clicked;
    private SceneObject? _dragged;
    private bool _isDown;
    private bool _isDragging;

    public InputPointer Pointer => pointer;

    public long LastFrame { get; private set; }

    public void Follow(SceneObject? under)
    {
        LastFrame = Clock.Frame;
        (_event.Id, _event.Position, _event.Delta, _event.Under) = (pointer.Id, pointer.Position, pointer.Motion, under);
        // Something under a group that isn't interactable hears nothing, but it still swallows the
        // buttons and the wheel below.
        SceneObject? answering = UiGroup.Over(under).Interactable ? under : null;
        Hover(answering);
        if (_isDown)
            ContinuePress();

        for (var button = PointerButton.Left; button <= PointerButton.Middle; button++)
        {
            if (!pointer.WasPressed(button))
                continue;

            if (under is not null)
                pointer.Swallow(button);
            // A second button pressed during a press is swallowed but starts nothing.
            if (!_isDown)
                Press(button, answering);
        }

        if (pointer.Scroll != 0f && under is not null)
            Scroll(answering);
    }

    /// <summary>The finger has lifted, or the mouse has been captured.</summary>
    public void End()
    {
        if (_isDown)
            Release(mayClick: false);
        Hover(null);
    }

    private void Hover(SceneObject? under)
    {
        for (int i = _hovered.Count - 1; i >= 0; i--)
        {
            SceneObject left = _hovered[i];
            // An object stays hovered while the pointer is on it or on anything inside it.
            if (under is not null && under.IsWithin(left))
                continue;

            _hovered.RemoveAt(i);
            Listeners.Tell<IHoverable>(left, _event, static (listener, pointer) => listener.OnPointerExit(pointer));
        }

        // Climbs from the innermost hoverable to the outermost, so nested ones are all hovered
        // together.
        for (var at = Listeners.Nearest<IHoverable>(under); at is not null; at = Listeners.Nearest<IHoverable>(at.Parent))
        {
            if (_hovered.Contains(at))
                continue;

            _hovered.Add(at);
            Listeners.Tell<IHoverable>(at, _event, static (listener, pointer) => listener.OnPointerEnter(pointer));
        }
    }

    private void Press(PointerButton button, SceneObject? under)
    {
        (_event.Button, _event.PressPosition, _isDown) = (button, _event.Position, true);
        _pressed = Listeners.Nearest<IPressable>(under);
        _clicked = Listeners.Nearest<IClickable>(under);
        _dragged = button == PointerButton.Left ? Listeners.Nearest<IDraggable>(under) : null;

        SceneObject? selectable = Listeners.Nearest<ISelectable>(under);
        // Pressing a disabled control, or something with nothing selectable at or above it, clears
        // the selection.
        Selection.Set(selectable?.Get<Control>() is { Interactable: false } ? null : selectable);
        Listeners.Tell<IPressable>(_pressed, _event, static (listener, pointer) => listener.OnPointerDown(pointer));
    }

    private void ContinuePress()
    {
        // If the object that is held gets hidden, the press ends at once without a click, though
        // the button is still down.
        if ((_isDragging ? _dragged : _pressed ?? _dragged) is { ActiveInTree: false })
        {
            Release(mayClick: false);
            return;
        }

        if (_event.Delta != Vector2.Zero && _dragged?.Get<IDraggable>() is { } draggable)
            Drag(draggable.DragThreshold);
        // Comes after the drag step, so movement in the frame of the release is still delivered
        // before the end.
        if (!pointer.IsDown(_event.Button))
            Release(mayClick: !_isDragging && Input.HasFocus);
    }

    private void Drag(float threshold)
    {
        if (!_isDragging)
        {
            // Measured straight from the press position, not along the path: with a threshold of
            // 5, moving 4 pixels out and back starts nothing.
            if (Vector2.Distance(_event.Position, _event.PressPosition) < threshold)
                return;

            _isDragging = true;
            Listeners.Tell<IDraggable>(_dragged, _event, static (listener, pointer) => listener.OnBeginDrag(pointer));
        }

        Listeners.Tell<IDraggable>(_dragged, _event, static (listener, pointer) => listener.OnDrag(pointer));
    }

    private void Release(bool mayClick)
    {
        bool wasDragging = _isDragging;
        // Cleared before any listener runs; the targets are kept until all have been told.
        _isDown = _isDragging = false;
        Listeners.Tell<IPressable>(_pressed, _event, static (listener, pointer) => listener.OnPointerUp(pointer));
        // A click needs the pointer to be over the same clickable that was pressed, and its group
        // to be interactable still after OnPointerUp has run.
        if (mayClick && _clicked == Listeners.Nearest<IClickable>(_event.Under) && UiGroup.Over(_clicked).Interactable)
            Listeners.Tell<IClickable>(_clicked, _event, static (listener, pointer) => listener.OnClick(pointer));
        if (wasDragging)
            Listeners.Tell<IDraggable>(_dragged, _event, static (listener, pointer) => listener.OnEndDrag(pointer));
        _pressed = _clicked = _dragged = null;
    }

    private void Scroll(SceneObject? under)
    {
        _event.Scroll = pointer.Scroll;
        Input.SwallowWheel();
        SceneObject? scrolled = Listeners.Nearest<IScrollable>(under);
        Listeners.Tell<IScrollable>(scrolled, _event, static (listener, pointer) => listener.OnScroll(pointer));
    }
}
