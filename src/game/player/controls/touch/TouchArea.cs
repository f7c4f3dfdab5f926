namespace Pellmore.PNX;

/// <summary>A part of the screen over which a moving finger turns the view.</summary>
public sealed class TouchArea : DragSurface
{
    private const float LookPerInch = 50f;

    private Vector2 LastPotion;

    private static Value<Vector2> LookInput => GUIController.Instance.Player.LookInput;

    public override void OnPointerDown(PointerEvent finger)
    {
        if (!isFingerDown)
            LastPotion = finger.Position;
        base.OnPointerDown(finger);
    }

    public override void OnPointerUp(PointerEvent finger)
    {
        LookInput.Set(Vector2.Zero);
        base.OnPointerUp(finger);
    }

    public override void OnEndDrag(PointerEvent finger)
    {
        LookInput.Set(Vector2.Zero);
        base.OnEndDrag(finger);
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
}
