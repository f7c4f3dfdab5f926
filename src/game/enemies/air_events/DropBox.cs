namespace Corvanth;

/// <summary>A crate under a parachute. On walkable ground it comes to rest for good and marks itself with smoke.</summary>
public sealed class DropBox : Component
{
    private const float LandingDistance = 0.5f;

    /// <summary>Shown until it lands.</summary>
    public required SceneObject Parachute;
    /// <summary>Shown once it has landed.</summary>
    public required SceneObject Smoke;

    public readonly Value<bool> IsGround = new(false);

    protected override void OnStart() => IsGround.AddChangeListener(Settle);

    protected override void OnFrame() => IsGround.Set(Navigation.NearestPoint(Object.Position, LandingDistance) is not null);

    private void Settle()
    {
        // It counts as landed a little above the ground, and must not hang there.
        if (Physics.CastRay(
            new Ray(Object.Position + Object.Up * 0.1f, Vector3.Down), 1f, out RayHit ground, LayerMask.All, ignoring: Object))
            Object.Position = ground.Point;

        Get<Body>()?.Kinematic = true;
        (Parachute.Active, Smoke.Active, Enabled) = (false, true, false);
    }
}
