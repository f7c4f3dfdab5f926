namespace Pellmore.PNX;

/// <summary>A part of the screen that follows one finger from its press to its release, and ignores any other.</summary>
public abstract class DragSurface : Component, IPressable, IDraggable
{
    /// <summary>The factor on a frame's movement, by its length in inches.</summary>
    public Curve deadzoneCurve = Curve.Constant(1f);

    /// <summary>What every event carries.</summary>
    public int btnIndex;
    /// <summary>Raised as the finger presses.</summary>
    public EventList<int> onPointerDown = new();
    /// <summary>Raised as its drag begins.</summary>
    public EventList<int> onBeginDrag = new();
    /// <summary>Raised as it moves.</summary>
    public EventList<int> onDrag = new();
    /// <summary>Raised as it lifts.</summary>
    public EventList<int> onPointerUp = new();
    /// <summary>Raised as the drag ends.</summary>
    public EventList<int> onEndDrag = new();
    /// <summary>Raised whenever the finger's movement is measured anew, once its latest movement is known.</summary>
    public EventList<int> onUpdateDrag = new();

    private int fingerId = UniversalButton.NoFinger;

    public bool isFingerDown => fingerId != UniversalButton.NoFinger;

    public Vector2 deltaFingerPositionInches { get; private set; }

    /// <summary>Inches since the drag began.</summary>
    public float totalDragDistance { get; private set; }

    public float DragThreshold => 0f;

    protected Vector2 fingerPosition { get; private set; }

    /// <summary>Pixels since the last update.</summary>
    protected Vector2 deltaFingerPositionRaw { get; private set; }

    public virtual void OnPointerDown(PointerEvent finger)
    {
        if (isFingerDown)
            return;

        fingerId = finger.Id;
        fingerPosition = finger.Position;
        onPointerDown.Raise(btnIndex);
    }

    public void OnBeginDrag(PointerEvent finger)
    {
        if (finger.Id != fingerId)
            return;

        totalDragDistance = 0f;
        UpdateDrag(finger);
        onBeginDrag.Raise(btnIndex);
    }

    public void OnDrag(PointerEvent finger)
    {
        if (finger.Id != fingerId)
            return;

        UpdateDrag(finger);
        totalDragDistance += deltaFingerPositionInches.Length();
        onDrag.Raise(btnIndex);
    }

    public virtual void OnPointerUp(PointerEvent finger)
    {
        if (finger.Id != fingerId)
            return;

        fingerId = UniversalButton.NoFinger;
        UpdateDrag(finger);
        onPointerUp.Raise(btnIndex);
    }

    public virtual void OnEndDrag(PointerEvent finger)
    {
        if (finger.Id != fingerId)
            return;

        UpdateDrag(finger);
        onEndDrag.Raise(btnIndex);
    }

    protected virtual void UpdateDrag(PointerEvent finger)
    {
        deltaFingerPositionRaw = finger.Position - fingerPosition;
        Vector2 inches = deltaFingerPositionRaw / Display.Dpi;
        fingerPosition = finger.Position;
        deltaFingerPositionInches = inches * deadzoneCurve.Evaluate(inches.Length());
        onUpdateDrag.Raise(btnIndex);
    }
}
