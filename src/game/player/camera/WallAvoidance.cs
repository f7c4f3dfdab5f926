namespace Quillmoor.Tallowrun;

/// <summary>Feels for a wall in front of the eyes.</summary>
public sealed class WallAvoidance : Component
{
    public required SceneObject playerCamera;
    public float distance = 1f;
    public float radius = 0.5f;
    public LayerMask layerMask;

    public bool HasWall { get; private set; }

    protected override void OnFrame() =>
        HasWall = Physics.CastSphere(new Ray(playerCamera.Position, playerCamera.Forward), radius, distance, out _, layerMask);
}
