namespace Corvanth;

// A knock-out: fall, lie still, ease the bones into the first pose of a get-up, and play it.
public sealed partial class HitStateBehaviour
{
    public enum RagdollState { None, Ragdoll, StandingUp, ResettingBones }

    /// <summary>Metres a second, along any axis, up to which a bone counts as lying still.</summary>
    private const float StillSpeed = 0.3f;

    /// <summary>Seconds that it lies still.</summary>
    public float knockOutDuration = 3f;

    /// <summary>The get-up played when it lies on its back.</summary>
    public string faceUpStandClipName = "";
    /// <summary>The get-up played when it lies on its face.</summary>
    public string faceDownStandClipName = "";

    /// <summary>Seconds in which the bones ease from where they fell.</summary>
    public float ragdollToStandSpeed = 0.3f;

    /// <summary>
    /// The ragdoll's hips, which take the knock-out's push, and show whether it lies on its back; with none, the first bone.
    /// </summary>
    public SceneObject? hipBone;

    /// <summary>Falls without the push of <see cref="knockOutForce"/>.</summary>
    public bool useNaturalVelocity;

    /// <summary>An impulse on the hips, along the agent's own axes.</summary>
    public Vector3 knockOutForce;

    private List<SceneObject> bones = [];
    private List<BoneTransform> ragdollBoneTransforms = [];
    private List<BoneTransform> standUpBoneTransforms = [];
    private int lastRegisteredKnockOuts;
    private string currGetUpAnim = "";

    public RagdollState ragdollState { get; private set; }

    private void TriggerRagdoll()
    {
        lastRegisteredKnockOuts = Hits.knockOutRegister;
        trevask.animManager.ResetLastState();
        CryOut();
        trevask.EnableRagdoll();
        if (!useNaturalVelocity)
            hipBone?.Get<Body>()?.AddImpulse(Object.ToWorldDirection(knockOutForce));
        Begin(RagdollState.Ragdoll);
    }

    private void Begin(RagdollState stage) => (ragdollState, _duration) = (stage, default);

    private void Recover()
    {
        if (ragdollState == RagdollState.ResettingBones)
            ResetBones();
        else if (ragdollState == RagdollState.Ragdoll && IsRagdollSleeping() && _duration.Reaches(knockOutDuration))
            PrepareToStand();
        else if (ragdollState == RagdollState.StandingUp && _duration.Reaches(trevask.anim?.StateDuration() ?? 0f))
            FinishHitState();
    }

    private bool IsRagdollSleeping()
    {
        var parts = trevask.GetRagdollColliders();
        int still = 0;
        for (int index = 0; index < parts.Count; index++)
        {
            if (Vector3.LessThanOrEqualAll(Vector3.Abs(parts[index].Body?.Velocity ?? Vector3.Zero), new Vector3(StillSpeed)))
                still++;
        }

        return still >= (parts.Count > 1 ? parts.Count / 2 : parts.Count);
    }

    private void PrepareToStand()
    {
        bones = trevask.GetRagdollTransforms();
        trevask.StiffenBones();
        var hips = hipBone ?? bones.FirstOrDefault();
        bool isFaceUp = hips is not null && hips.Forward.Y > 0f;
        currGetUpAnim = isFaceUp ? faceUpStandClipName : faceDownStandClipName;
        if (hips is not null)
            AlignRootTo(hips, isFaceUp);

        ragdollBoneTransforms = PresentPose();
        trevask.StiffenBones(reset: true);
        if (trevask.anim?.FindClip(currGetUpAnim) is { } getUp)
            trevask.anim.Sample(getUp);
        standUpBoneTransforms = PresentPose();

        Begin(RagdollState.ResettingBones);
        Pose(0f);
    }

    // The body has rolled away from its root, and gets up where it lies.
    private void AlignRootTo(SceneObject hips, bool isFaceUp)
    {
        var (position, rotation) = (hips.Position, hips.Rotation);
        if (isFaceUp && (-hips.Up).Flat.Normalized is var feet && feet != Vector3.Zero)
            Object.Rotation = Quaternion.LookRotation(feet);

        var place = position - Object.ToWorldDirection(hips.Get<TrevaskAIRagdollData>()?.originalPos.Flat ?? Vector3.Zero);
        Object.Position = trevask.GroundBelow(place) ?? place;
        hips.SetPose(position, rotation);
    }

    private List<BoneTransform> PresentPose() =>
        bones.ConvertAll(bone => new BoneTransform(bone.LocalPosition, bone.LocalRotation));

    private void ResetBones()
    {
        bool isDone = _duration.Reaches(ragdollToStandSpeed);
        Pose(isDone ? 1f : _duration.Elapsed / ragdollToStandSpeed);
        if (!isDone)
            return;

        trevask.navmeshAgent.Enabled = true;
        trevask.DisableRagdoll();
        Play(currGetUpAnim, 0f);
        Begin(RagdollState.StandingUp);
    }

    private void Pose(float share)
    {
        for (int index = 0; index < bones.Count; index++)
        {
            var (from, to) = (ragdollBoneTransforms[index], standUpBoneTransforms[index]);
            bones[index].SetLocalPose(
                Vector3.Lerp(from.Position, to.Position, share), Quaternion.LerpClamped(from.Rotation, to.Rotation, share));
        }
    }

    private void LeaveKnockOut()
    {
        // Killed while getting up, it has still to fall; called away while down, it can't go limp.
        if (ragdollState == RagdollState.StandingUp)
            Hits.knockOutRegister = 0;
        else if (ragdollState != RagdollState.None && !trevask.IsDead)
            trevask.DisableRagdoll(reset: true);
        (ragdollState, lastRegisteredKnockOuts) = (RagdollState.None, 0);
    }

    private readonly record struct BoneTransform(Vector3 Position, Quaternion Rotation);
}
