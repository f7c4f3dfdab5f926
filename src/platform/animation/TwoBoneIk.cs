namespace Corvanth.Platform;

/// <summary>Bends an arm or a leg so that its end reaches a point. Call it in a late frame hook, after the clips.</summary>
public static class TwoBoneIk
{
    private const float Tiny = 1e-5f;

    /// <summary>Turns the two bones; the end keeps its local rotation. A target out of reach is pointed at.</summary>
    /// <param name="hint">A point that the elbow or knee should lean towards. Without one it stays on its present side.</param>
    /// <param name="weight">How far the end goes from where it is to the target.</param>
    public static void Reach(
        SceneObject upper, SceneObject lower, SceneObject end, Vector3 target, Vector3? hint = null, float weight = 1)
    {
        Vector3 root = upper.Position, joint = lower.Position;
        Vector3 toTarget = Vector3.Lerp(end.Position, target, weight) - root;
        float upperLength = Vector3.Distance(root, joint), lowerLength = Vector3.Distance(joint, end.Position);
        float distance = MathF.Min(toTarget.Length(), upperLength + lowerLength);
        if (weight <= 0 || distance < Tiny || upperLength < Tiny || lowerLength < Tiny)
            return;

        Vector3 along = toTarget.Normalized;
        Vector3 side = Across(along, Vector3.Lerp(joint, hint ?? joint, weight) - root) ?? Across(along, upper.Forward)
            ?? upper.Up;

        // The law of cosines places the joint: so far along the line to the target, and so far to its side.
        float ahead = (distance * distance + upperLength * upperLength - lowerLength * lowerLength) / (2 * distance);
        float aside = MathF.Sqrt(MathF.Max(0, upperLength * upperLength - ahead * ahead));

        upper.Rotation = Quaternion.FromTo(joint - root, along * ahead + side * aside) * upper.Rotation;
        joint = lower.Position;
        lower.Rotation = Quaternion.FromTo(end.Position - joint, root + along * distance - joint) * lower.Rotation;
    }

    /// <summary>The part of a vector that is square to a direction, as a unit vector, if there is any.</summary>
    private static Vector3? Across(Vector3 direction, Vector3 vector)
    {
        Vector3 across = vector - direction * Vector3.Dot(vector, direction);
        return across.Length() > Tiny ? across.Normalized : null;
    }
}
