namespace Quillmoor.Tallowrun;

/// <summary>Feels for a wall in front of the eyes.</summary>
public sealed class WallAvoidance : Component
{
    /// <summary>The eyes, from which it feels forward.</summary>
    public required SceneObject playerCamera;
    /// <summary>Metres before the eyes within which a wall counts.</summary>
    public float distance = 1f;
    /// <summary>Radius, in metres, of the ball swept forward to feel for it.</summary>
    public float radius = 0.5f;
    /// <summary>The layers that count as wall.</summary>
    public LayerMask layerMask;

    public bool HasWall { get; private set; }

    protected override void OnFrame() =>
        HasWall = Physics.CastSphere(new Ray(playerCamera.Position, playerCamera.Forward), radius, distance, out _, layerMask);
}
