namespace Corvanth;

/// <summary>
/// The player's own figure. It moves as they do, unseen by their own eyes, and falls in plain sight when they die.
/// </summary>
public sealed class PlayerBody : Mannequin
{
    private const float SpeedDampSeconds = 0.1f;

    /// <summary>Walks and crouches the figure with the player; switched off while it lies dead.</summary>
    public required Animator animator;
    /// <summary>Names the layers the figure's bones take as it falls and as it stands again.</summary>
    public required Ragdoll ragdoll;

    private PlayerEventHandler _player = null!;
    private List<(SceneObject Bone, Vector3 Position, Quaternion Rotation)> _standing = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        _standing =
            GetAllInChildren<Body>().ConvertAll(bone => (bone.Object, bone.Object.LocalPosition, bone.Object.LocalRotation));
        _player = GetInParents<PlayerEventHandler>()!;
        _player.Death.AddListener(Fall);
        _player.Respawn.AddListener(Stand);
    }

    protected override void OnFrame()
    {
        animator.SetFloat("Speed", (_player.Velocity.Get() with { Y = 0f }).Length(), SpeedDampSeconds);
        animator.SetBool("Crouch", _player.Crouch.Active);
    }

    private void Fall()
    {
        animator.Enabled = false;
        Become(Layer.Named(ragdoll.m_RagdollLayer), solid: true);

        // Backwards, clear of the camera, which drops at the feet.
        GetAllInChildren<Body>().ForEach(bone =>
            bone.Velocity = -Object.Forward * (bone.Object.Position.Y - Object.Position.Y) * 2f);
    }

    private void Stand()
    {
        Become(Layer.Named(ragdoll.m_NormalLayer), solid: false);
        _standing.ForEach(pose => pose.Bone.SetLocalPose(pose.Position, pose.Rotation));
        animator.Enabled = true;
    }
}
