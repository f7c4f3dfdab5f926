namespace Corvanth;

/// <summary>Moves the camera in and out with the wheel.</summary>
public sealed class CameraRotate : Component
{
    private const float MetresPerNotch = 0.5f;

    /// <summary>Whether the wheel moves the camera, half a metre a notch.</summary>
    public bool open = true;

    /// <summary>The angle between two directions, negative when the turn from one to the other is to the left.</summary>
    public static float angle3602(Vector3 from, Vector3 to) =>
        from.Z * to.X - from.X * to.Z < 0f ? -Vector3.Angle(from, to) : Vector3.Angle(from, to);

    protected override void OnFrame()
    {
        if (open)
            Object.Position += Object.Forward * MetresPerNotch * Math.Sign(Input.Axis("Mouse ScrollWheel"));
    }
}
