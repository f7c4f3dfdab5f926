namespace Corvanth;

/// <summary>One wheel of a road vehicle, and its picture. A hidden one carries no load.</summary>
public sealed class VehicleWheel : Component
{
    public required Wheel Wheel;
    public required SceneObject model;
    public bool steers, driven;

    /// <summary>From 0 to 1. A damaged wheel drags.</summary>
    public float Damage { get; set => field = Maths.Clamp01(value); }

    protected override void OnLateFrame() => model.SetPose(Wheel.HubPosition, Wheel.HubRotation);
}
