namespace Corvanth;

// Handing its bones to the physics, and taking them back.
public sealed partial class TrevaskAI
{
    private readonly List<Collider> ragdollColls = [];

    /// <summary>A bone is a collider with a body of its own, so a trigger that only rides on one stays a trigger.</summary>
    public void CollectRagdollColliders()
    {
        foreach (var collider in GetAllInChildren<Collider>())
        {
            var bone = collider.Object;
            if (bone == Object || bone.Get<Body>() is not { } body)
                continue;

            body.Kinematic = true;
            if (ragdollColls.Contains(collider))
                continue;

            ragdollColls.Add(collider);
            if (!bone.HasComponent<TrevaskAIRagdollData>())
                bone.Add(new TrevaskAIRagdollData { originalPos = bone.LocalPosition, originalRot = bone.LocalRotation });
        }
    }

    public IReadOnlyList<Collider> GetRagdollColliders() => ragdollColls;

    public List<SceneObject> GetRagdollTransforms() => ragdollColls.ConvertAll(collider => collider.Object);

    public void EnableRagdoll()
    {
        if (ragdollColls.Count == 0)
            CollectRagdollColliders();
        capsuleCollider?.Enabled = false;
        anim?.Enabled = false;
        foreach (var bone in ragdollColls)
        {
            bone.IsTrigger = false;
            bone.Get<Body>()?.Kinematic = false;
        }
    }

    /// <param name="reset">Also puts the bones back as they were in the template.</param>
    public void DisableRagdoll(bool reset = false)
    {
        StiffenBones(reset);
        capsuleCollider?.Enabled = true;
        anim?.Enabled = true;
    }

    /// <summary>Takes the bones from the physics without giving them to the animator yet.</summary>
    public void StiffenBones(bool reset = false)
    {
        foreach (var bone in ragdollColls)
        {
            bone.Get<Body>()?.Kinematic = true;
            if (reset)
                bone.Get<TrevaskAIRagdollData>()?.Restore();
        }
    }
}
