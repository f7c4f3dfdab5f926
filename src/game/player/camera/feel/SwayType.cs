namespace Quillmoor.Tallowrun;

/// <summary>The sway along one axis of an input. Its curves run from -1 to 1.</summary>
public sealed class SwayDirection
{
    public float locationMultiplier = 1f;
    public List<Curve> locationCurves = [];
    public float rotationMultiplier = 1f;
    public List<Curve> rotationCurves = [];

    public Vector3 LocationAt(float input) => locationCurves.EvaluateCurves(input) * locationMultiplier;

    public Vector3 RotationAt(float input) => rotationCurves.EvaluateCurves(input) * rotationMultiplier;
}

/// <summary>The sway along both axes of an input.</summary>
public sealed class SwayType : Asset
{
    public SwayDirection horizontal = new();
    public SwayDirection vertical = new();

    public Vector3 LocationAt(Vector2 input) => horizontal.LocationAt(input.X) + vertical.LocationAt(input.Y);

    public Vector3 RotationAt(Vector2 input) => horizontal.RotationAt(input.X) + vertical.RotationAt(input.Y);
}
