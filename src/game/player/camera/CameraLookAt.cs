/*
 * Each frame within 100 units of the main camera, aims at a point one unit above it; otherwise the
 * rotation stays.
 */
namespace Corvanth;

/// <summary>Turns a sign towards the viewer.</summary>
public sealed class CameraLookAt : Component
{
    private const float Range = 100f;

    protected override void OnFrame()
    {
        if (Camera.Main is { } camera && Vector3.Distance(camera.Object.Position, Object.Position) < Range)
            Object.LookAt(camera.Object.Position + Vector3.Up);
    }
}
