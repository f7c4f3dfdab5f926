namespace Corvanth;

/// <summary>The pose that a ragdoll's bone had in its template.</summary>
public sealed class TrevaskAIRagdollData : Component
{
    /// <summary>The bone's place in its parent's space.</summary>
    public Vector3 originalPos;
    /// <summary>The bone's turn in its parent's space.</summary>
    public Quaternion originalRot = Quaternion.Identity;

    public void Restore() => Object.SetLocalPose(originalPos, originalRot);
}
