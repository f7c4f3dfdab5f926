namespace Corvanth;

/// <summary>A camera that flies freely. Shift is fast, Ctrl slow, Q and E climb and sink, and End frees the pointer.</summary>
public sealed class ExtendedFlycam : Component
{
    public float cameraSensitivity = 90f;
    public float climbSpeed = 4f;
    public float normalMoveSpeed = 10f;
    public float slowMoveFactor = 0.25f;
    public float fastMoveFactor = 3f;
    public float rotationX;
    public float rotationY;

    private bool cursorVisible;

    private float Speed => normalMoveSpeed * (
        Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift) ? fastMoveFactor
        : Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.RightControl) ? slowMoveFactor
        : 1f);

    protected override void OnEnable() => Input.CapturePointer(this, !cursorVisible);

    protected override void OnDisable() => Input.CapturePointer(this, false);

    protected override void OnFrame()
    {
        rotationX += Input.Axis("Mouse X") * cameraSensitivity * Clock.Delta;
        rotationY = Maths.Clamp(rotationY + Input.Axis("Mouse Y") * cameraSensitivity * Clock.Delta, -90f, 90f);
        Object.LocalRotation = Quaternion.Euler(-rotationY, rotationX, 0f);

        Vector3 heading = Object.Forward * Input.Axis("Vertical") + Object.Right * Input.Axis("Horizontal");
        float climb = (Input.IsHeld(Key.Q) ? climbSpeed : 0f) - (Input.IsHeld(Key.E) ? climbSpeed : 0f);
        Object.Position += (heading * Speed + Object.Up * climb) * Clock.Delta;

        if (!Input.WasPressed(Key.End))
            return;

        cursorVisible = !cursorVisible;
        Input.CapturePointer(this, !cursorVisible);
    }
}
