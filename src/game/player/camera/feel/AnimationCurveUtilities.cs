namespace Quillmoor.Tallowrun;

/// <summary>Reads three curves as a vector.</summary>
public static class AnimationCurveUtilities
{
    /// <summary>Any other number of curves gives zero.</summary>
    public static Vector3 EvaluateCurves(this List<Curve> curves, float time) =>
        curves is [var x, var y, var z] ? new Vector3(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time)) : Vector3.Zero;
}
