namespace Corvanth;

/// <summary>The marks that a breakable car's tyres leave when they slip.</summary>
public sealed class MenuSkidmarks
{
    private const float StoppingShare = 0.8f;
    private const float SteepestRoll = 5f;

    /// <summary>Whether the tyres leave marks.</summary>
    public bool enableSkidmarks = true;

    /// <summary>Seconds for which a mark stays.</summary>
    public float displayTime = 100f;

    // How far a wheel slips across its way, and along it, before it marks the ground
    public float sidewaysSlipThreshold = 0.12f, forwardSlipThreshold = 0.95f;
    /// <summary>The marks' colour.</summary>
    public Colour colour = new(0.05f, 0.05f, 0.05f, 0.55f);
    /// <summary>Whether the reset key, which rights and mends the car, also wipes its marks.</summary>
    public bool resetSkidmarksWithVehicle = true;

    public Trail AddTrail(Wheel wheel, SceneObject mesh)
    {
        SceneObject contact = SceneObject.Create($"{wheel.Object.Name}_skidmark", wheel.Object);
        var width = new Vector2(mesh.Require<Model>().Mesh!.Bounds.Size.X);
        return contact.Add(
            new Trail { emitting = false, level = true, seconds = displayTime, width = width, colour = colour, step = 0.6f });
    }

    public void Refresh(CarCorner corner)
    {
        (Wheel wheel, Trail trail) = (corner.Wheel, corner.Skid);
        (float sideways, float forward) = (MathF.Abs(wheel.SidewaysSlip), MathF.Abs(wheel.ForwardSlip));
        bool isTilted = MathF.Abs(Maths.DeltaAngle(0f, wheel.Object.EulerAngles.Z)) > SteepestRoll;
        if (!enableSkidmarks || !corner.IsAttached || !wheel.IsGrounded || isTilted)
            trail.emitting = false;
        else if (sideways > sidewaysSlipThreshold || forward > forwardSlipThreshold)
            trail.emitting = true;
        else if (sideways <= StoppingShare * sidewaysSlipThreshold || forward <= StoppingShare * forwardSlipThreshold)
            trail.emitting = false;

        // Clear of a road's surface, which lies a little above the ground.
        if (trail.emitting)
            trail.Object.Position = wheel.Ground.Point + Vector3.Up * 0.08f;
    }
}
