namespace Corvanth;

/// <summary>Spins a rotor of the player's helicopter.</summary>
public sealed class HeliRotorController : Component
{
    public enum Axis { X, Y, Z }

    private const float FastestSpeed = 3000f;

    /// <summary>The local axis that the rotor spins about.</summary>
    public Axis RotateAxis = Axis.Y;

    private float rotateDegree;
    private Vector3 OriginalRotate;

    /// <summary>Degrees a second.</summary>
    public float RotarSpeed { get; set => field = Maths.Clamp(value, 0f, FastestSpeed); }

    protected override void OnStart() => OriginalRotate = Object.LocalEulerAngles;

    protected override void OnFrame()
    {
        Vector3 angles = OriginalRotate;
        angles[(int)RotateAxis] = rotateDegree = (rotateDegree + RotarSpeed * Clock.Delta) % 360f;
        Object.LocalEulerAngles = angles;
    }
}
