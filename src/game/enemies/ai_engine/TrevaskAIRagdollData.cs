namespace Corvanth;

/// <summary>The pose that a ragdoll's bone had in its template.</summary>
public sealed class TrevaskAIRagdollData : Component
{
    public Vector3 originalPos;
    public Quaternion originalRot = Quaternion.Identity;

    public void Restore() => Object.SetLocalPose(originalPos, originalRot);
}
