namespace Corvanth;

/// <summary>Stops a falling wreck's spin as it nears the ground.</summary>
public sealed class HeliDestroyed : Component
{
    private const float Clearance = 3f;

    protected override void OnFrame()
    {
        if (!Physics.CastRay(new Ray(Object.Position, Vector3.Down), Clearance, out _, LayerMask.All, ignoring: Object.Root))
            return;

        Get<ObjectRotate>()?.Enabled = false;
        Enabled = false;
    }
}
