namespace Corvanth.Platform;

/// <summary>Navigation passes through the colliders on this object and below it, as through a door that agents open.</summary>
public sealed class NavExempt : Component
{
    protected override void OnEnable() => Resurvey();

    protected override void OnDisable() => Resurvey();

    private void Resurvey()
    {
        foreach (var collider in GetAllInChildren<Collider>())
        {
            if (collider.IsLive)
                Engine.Get<NavWorld>().Invalidate(collider.Bounds);
        }
    }
}
