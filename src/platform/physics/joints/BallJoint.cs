using Jitter2.Dynamics.Constraints;

namespace Corvanth.Platform;

/// <summary>A joint that turns every way: a shoulder, a neck, or with no limits a tow hitch.</summary>
public sealed class BallJoint : Joint
{
    private const float Free = 180f;

    /// <summary>Along the limb, in its own space.</summary>
    public Vector3 axis = Vector3.Up;

    /// <summary>Degrees by which the limb may lean from its rest.</summary>
    public float swing = Free;

    /// <summary>Degrees, either way, by which it may turn about its length.</summary>
    public float twist = Free;

    private protected override void AddLimits(Quaternion rest)
    {
        Vector3 along = rest * axis.Normalized;
        if (swing < Free)
            Add<ConeLimit>().Initialize(along, AngularLimit.FromDegree(0f, Math.Max(swing, 1f)));
        if (twist < Free)
            Add<TwistAngle>().Initialize(along, along, AngularLimit.FromDegree(-twist, twist));
    }
}
