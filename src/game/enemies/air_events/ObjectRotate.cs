namespace Corvanth;

/// <summary>Turns its object about its own axes for ever: a rotor, a propeller, a falling wreck.</summary>
public sealed class ObjectRotate : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotateSpeed;

    /// <summary>The axis, in the object's own frame; its length scales the speed.</summary>
    public Vector3 vector;

    protected override void OnFrame() => Object.Turn(vector * rotateSpeed * Clock.Delta);
}
