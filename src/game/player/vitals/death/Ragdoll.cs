namespace Corvanth;

/// <summary>A bone that hangs from another once the body has gone limp.</summary>
public sealed class BoneToReparent
{
    /// <summary>The bone that moves.</summary>
    public required SceneObject m_Bone;
    /// <summary>What it hangs from while the body is limp.</summary>
    public required SceneObject m_NewParent;
}

/// <summary>Hands a figure's bones over to the physics, and takes them back.</summary>
public sealed class Ragdoll : Component
{
    /// <summary>The root bone; with the bones that have joints, it is handed to the physics.</summary>
    public required Body m_Pelvis;
    /// <summary>The bones' layer while they are posed.</summary>
    public string m_NormalLayer = "Hitbox";
    /// <summary>Their layer while the body is limp.</summary>
    public string m_RagdollLayer = "Default";
    /// <summary>Bones that change parent while the body is limp.</summary>
    public List<BoneToReparent> m_BonesToReparent = [];

    private List<Body> m_Bones = [];

    protected override void OnCreate()
    {
        m_Bones = [.. GetAllInChildren<Joint>(true).Select(joint => joint.Require<Body>()), m_Pelvis];
        Disable();
    }

    public void Enable()
    {
        SetBones(kinematic: false, m_RagdollLayer);
        foreach (var move in m_BonesToReparent)
            move.m_Bone.SetParent(move.m_NewParent);
    }

    public void Disable() => SetBones(kinematic: true, m_NormalLayer);

    private void SetBones(bool kinematic, string layer)
    {
        foreach (var bone in m_Bones)
        {
            bone.Kinematic = kinematic;
            bone.Object.Layer = Layer.Named(layer);
        }
    }
}
