using Corvanth;

namespace Pellmore.PNX;

/// <summary>A part of the screen over which a moving finger turns the view.</summary>
public sealed class TouchArea : Component, IPressable, IDraggable
{
    private const float DotsPerInch = 96f;
    private const float LookPerInch = 50f;

    /// <summary>The factor on a frame's movement, by its length in inches.</summary>
    public Curve deadzoneCurve = Curve.Constant(1f);

    public int btnIndex;
    public EventList<int> onPointerDown = new();
    public EventList<int> onBeginDrag = new();
    public EventList<int> onDrag = new();
    public EventList<int> onPointerUp = new();
    public EventList<int> onEndDrag = new();
    public EventList<int> onUpdateDrag = new();

    private int fingerId = UniversalButton.NoFinger;
    private Vector2 fingerPosition;
    private Vector2 LastPotion;

    public bool isFingerDown => fingerId != UniversalButton.NoFinger;

    public Vector2 deltaFingerPositionInches { get; private set; }

    /// <summary>Inches since the drag began.</summary>
    public float totalDragDistance { get; private set; }

    public float DragThreshold => 0f;

    private static Value<Vector2> LookInput => GUIController.Instance.Player.LookInput;

    public void OnPointerDown(PointerEvent finger)
    {
        if (isFingerDown)
            return;

        fingerId = finger.Id;
        fingerPosition = LastPotion = finger.Position;
        onPointerDown.Raise(btnIndex);
    }

    public void OnBeginDrag(PointerEvent finger)
    {
        if (finger.Id != fingerId)
            return;

        totalDragDistance = 0f;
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

    public void OnPointerUp(PointerEvent finger)
    {
        LookInput.Set(Vector2.Zero);
        if (finger.Id != fingerId)
            return;

        fingerId = UniversalButton.NoFinger;
        UpdateDrag(finger);
        onPointerUp.Raise(btnIndex);
    }

    public void OnEndDrag(PointerEvent finger)
    {
        LookInput.Set(Vector2.Zero);
        if (!isFingerDown)
            onEndDrag.Raise(btnIndex);
    }

    protected override void OnLateFrame()
    {
        if (!isFingerDown)
            return;

        // Forced while it moves, because the vehicle camera turns only on notice.
        if (fingerPosition == LastPotion)
            LookInput.Set(Vector2.Zero);
        else
            LookInput.SetAndForceUpdate(deltaFingerPositionInches * LookPerInch);
        LastPotion = fingerPosition;
    }

    private void UpdateDrag(PointerEvent finger)
    {
        Vector2 inches = (finger.Position - fingerPosition) / DotsPerInch;
        fingerPosition = finger.Position;
        deltaFingerPositionInches = inches * deadzoneCurve.Evaluate(inches.Length());
        onUpdateDrag.Raise(btnIndex);
    }
}
