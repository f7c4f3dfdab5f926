namespace Quillmoor.Tallowrun;

/// <summary>The sway along one axis of an input. Its curves run from -1 to 1.</summary>
public sealed class SwayDirection
{
    /// <summary>What the location curves are multiplied by.</summary>
    public float locationMultiplier = 1f;
    /// <summary>Metres along x, y and z, over the input.</summary>
    public List<Curve> locationCurves = [];
    /// <summary>What the angle curves are multiplied by.</summary>
    public float rotationMultiplier = 1f;
    /// <summary>Degrees about x, y and z, over the input.</summary>
    public List<Curve> rotationCurves = [];

    public Vector3 LocationAt(float input) => locationCurves.EvaluateCurves(input) * locationMultiplier;

    public Vector3 RotationAt(float input) => rotationCurves.EvaluateCurves(input) * rotationMultiplier;
}

/// <summary>The sway along both axes of an input.</summary>
public sealed class SwayType : Asset
{
    /// <summary>The sway of the input's x axis.</summary>
    public SwayDirection horizontal = new();
    /// <summary>The sway of its y axis.</summary>
    public SwayDirection vertical = new();

    public Vector3 LocationAt(Vector2 input) => horizontal.LocationAt(input.X) + vertical.LocationAt(input.Y);

    public Vector3 RotationAt(Vector2 input) => horizontal.RotationAt(input.X) + vertical.RotationAt(input.Y);
}
