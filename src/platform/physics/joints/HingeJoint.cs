using Jitter2.Dynamics.Constraints;

namespace Corvanth.Platform;

/// <summary>A joint that turns about one axis: a knee or an elbow.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>In its own space.</summary>
    public Vector3 axis = Vector3.Right;

    /// <summary>The least and greatest turn from its rest, in degrees.</summary>
    public Vector2 limits = new(-180f, 180f);

    private protected override void AddLimits(Quaternion rest) =>
        Add<HingeAngle>().Initialize(rest * axis.Normalized, AngularLimit.FromDegree(limits.X, limits.Y));
}
