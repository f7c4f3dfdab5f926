namespace Corvanth;

/// <summary>One wheel of a road vehicle, and its picture. A hidden one carries no load.</summary>
public sealed class VehicleWheel : Component
{
    /// <summary>The wheel that touches the road, carries the load and takes the torque.</summary>
    public required Wheel Wheel;
    /// <summary>The picture, put each frame at the wheel's hub.</summary>
    public required SceneObject model;
    /// <summary>Whether the wheel turns with the steering, and whether the engine drives it.</summary>
    public bool steers, driven;

    /// <summary>From 0 to 1. A damaged wheel drags.</summary>
    public float Damage { get; set => field = Maths.Clamp01(value); }

    protected override void OnLateFrame() => model.SetPose(Wheel.HubPosition, Wheel.HubRotation);
}
