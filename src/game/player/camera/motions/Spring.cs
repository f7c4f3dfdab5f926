namespace Quillmoor;

/// <summary>How a <see cref="Spring"/> behaves.</summary>
public struct SpringSettings()
{
    /// <summary>Slows the spring in proportion to its speed, so that it settles rather than swings.</summary>
    public float damping = 15f;
    /// <summary>Pulls towards the target in proportion to the distance from it.</summary>
    public float stiffness = 150f;
    /// <summary>Divides both pulls: a heavier spring is slower to move and to stop.</summary>
    public float mass = 1f;
    /// <summary>Multiplies the time that passes for the spring each frame.</summary>
    public float speed = 1f;

    public static SpringSettings Default => new();
}

/// <summary>
/// A damped spring that carries a vector towards its target, in steps short enough to stay stable in a long frame.
/// </summary>
public sealed class Spring
{
    private const float stepSize = 1f / 61f;

    /// <summary>A shorter frame is not divided.</summary>
    private const float ShortFrame = 0.002f;

    private Vector3 end;
    private Vector3 currentValue;
    private Vector3 currentVelocity;
    private Vector3 currentAcceleration;

    public void UpdateEndValue(Vector3 value) => end = value;

    /// <summary>Advances by this frame's time.</summary>
    public Vector3 Evaluate(SpringSettings settings)
    {
        float seconds = Clock.Delta * settings.speed;
        float longest = seconds > stepSize ? stepSize : seconds < ShortFrame ? seconds : seconds - 0.001f;
        for (; seconds > 0f; seconds -= longest)
            Step(Math.Min(seconds, longest), settings);
        return currentValue;
    }

    private void Step(float seconds, SpringSettings settings)
    {
        currentValue += currentVelocity * seconds + currentAcceleration * (seconds * seconds / 2f);
        var acceleration = (-settings.damping * currentVelocity - settings.stiffness * (currentValue - end)) / settings.mass;
        currentVelocity += (currentAcceleration + acceleration) * (seconds / 2f);
        currentAcceleration = acceleration;
    }
}
