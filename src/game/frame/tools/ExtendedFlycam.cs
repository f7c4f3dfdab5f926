namespace Corvanth;

/// <summary>A camera that flies freely. Shift is fast, Ctrl slow, Q and E climb and sink, and End frees the pointer.</summary>
public sealed class ExtendedFlycam : Component
{
    /// <summary>Degrees a second of turn for each unit of the mouse's axes.</summary>
    public float cameraSensitivity = 90f;
    /// <summary>Metres a second of climbing or sinking.</summary>
    public float climbSpeed = 4f;
    /// <summary>Metres a second of flight at full push.</summary>
    public float normalMoveSpeed = 10f;
    /// <summary>The share of that speed while Ctrl is held.</summary>
    public float slowMoveFactor = 0.25f;
    /// <summary>The factor of that speed while Shift is held.</summary>
    public float fastMoveFactor = 3f;
    /// <summary>Degrees turned to the right from the start.</summary>
    public float rotationX;
    /// <summary>Degrees looked up from level, from -90 to 90.</summary>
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
