namespace Quillmoor.Tallowrun;

/// <summary>Where an item's origin is held in each stance, measured from the eyes.</summary>
public sealed class ItemOffsets : Asset
{
    // Metres and degrees for each stance, aiming while running apart from aiming
    public Vector3 standingLocation;
    public Vector3 standingRotation;
    public Vector3 aimingLocation;
    public Vector3 aimingRotation;
    public Vector3 aimingRunningLocation;
    public Vector3 aimingRunningRotation;
    public Vector3 runningLocation;
    public Vector3 runningRotation;
    public Vector3 crouchingLocation;
    public Vector3 crouchingRotation;

    /// <summary>Added to the stance as far as a clip raises "Alpha Action Offset".</summary>
    public Vector3 actionLocation;

    /// <inheritdoc cref="actionLocation"/>
    public Vector3 actionRotation;
}
