namespace Corvanth;

/// <summary>A bone that hangs from another once the body has gone limp.</summary>
public sealed class BoneToReparent
{
    public required SceneObject m_Bone;
    public required SceneObject m_NewParent;
}

/// <summary>Hands a figure's bones over to the physics, and takes them back.</summary>
public sealed class Ragdoll : Component
{
    public required Body m_Pelvis;
    public string m_NormalLayer = "Hitbox";
    public string m_RagdollLayer = "Default";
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
