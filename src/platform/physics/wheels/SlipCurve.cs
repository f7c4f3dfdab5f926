namespace Corvanth.Platform;

/// <summary>How hard a tyre grips as it slips: rising to a peak, then falling to the level of a full slide.</summary>
/// <param name="PeakGrip">Force over the load on the wheel.</param>
/// <param name="Stiffness">Multiplies all the grip.</param>
public readonly record struct SlipCurve(float PeakSlip, float PeakGrip, float SlideSlip, float SlideGrip, float Stiffness = 1f)
    : IFromData<SlipCurve>
{
    /// <summary>Written as <c>{ peak: [slip, grip], slide: [slip, grip], stiffness: 1 }</c>.</summary>
    public static SlipCurve Read(DataNode node)
    {
        node.AllowOnly("peak", "slide", "stiffness");
        (Vector2 peak, Vector2 slide) = (node.Require("peak").Read<Vector2>(), node.Require("slide").Read<Vector2>());
        return new SlipCurve(peak.X, peak.Y, slide.X, slide.Y, node.Read("stiffness", 1f));
    }

    public float GripAt(float slip)
    {
        slip = Math.Abs(slip);
        if (slip >= PeakSlip)
            return Stiffness * Maths.Lerp(PeakGrip, SlideGrip, Maths.InverseLerp(PeakSlip, SlideSlip, slip));

        float share = slip / PeakSlip;
        return Stiffness * PeakGrip * share * (2f - share);
    }

    /// <summary>The most it can give at this slip or less, which is what a tyre that is holding on can call upon.</summary>
    internal float HoldAt(float slip) => GripAt(Math.Max(Math.Abs(slip), PeakSlip));
}
