namespace Corvanth;

/// <summary>Orbits the camera with the mouse while the left Alt key is held.</summary>
public sealed class CameraMovement : Component
{
    /// <summary>What the camera orbits.</summary>
    public required SceneObject player;

    /// <summary>Degrees for each unit of the mouse's axes.</summary>
    public float rotateSpeed = 3f;

    protected override void OnEnable() => Input.CapturePointer(this, true);

    protected override void OnDisable() => Input.CapturePointer(this, false);

    protected override void OnFrame()
    {
        if (!Input.IsHeld(Key.LeftAlt))
            return;

        Object.TurnAround(player.Position, Vector3.Up, rotateSpeed * Input.Axis("Mouse X"));
        Object.TurnAround(player.Position, Object.Right, rotateSpeed * Input.Axis("Mouse Y"));
    }
}
