namespace Quillmoor.Tallowrun;

/// <summary>Bends both arms so that the hands stay on the held item, wherever clips and motions have carried it.</summary>
public sealed class CharacterKinematics : Component
{
    public required Animator characterAnimator;
    public required InventoryBehaviour inventoryBehaviour;
    public required Reach left;
    public required Reach right;

    /// <summary>The elbows lean towards it.</summary>
    public required SceneObject hint;

    public float weightHint = 1f;

    /// <summary>Keeps the distance that a hand had from its target before the reach.</summary>
    public bool maintainTargetPositionOffset;

    public bool maintainTargetRotationOffset;

    // Looked up again only when the item in hand changes
    private WeaponBehaviour? _item;
    private HandHolds? _holds;

    protected override void OnLateFrame()
    {
        var item = inventoryBehaviour.GetEquipped();
        if (item != _item)
            (_item, _holds) = (item, item?.Get<HandHolds>());

        Solve(left, item, _holds?.left, AHashes.AlphaIKHandLeft);
        Solve(right, item, _holds?.right, AHashes.AlphaIKHandRight);
    }

    private void Solve(Reach reach, WeaponBehaviour? item, HandHolds.Hold? hold, string alphaParameter)
    {
        var arm = reach.arm;
        float alpha = hold is null ? 0f : characterAnimator.GetFloat(alphaParameter);
        float positionWeight = maintainTargetPositionOffset ? 0f : Maths.Clamp01(reach.positionWeight * alpha);
        float rotationWeight = maintainTargetRotationOffset ? 0f : Maths.Clamp01(reach.rotationWeight * alpha);
        arm.Pose(item, hold, positionWeight);

        var position = Vector3.Lerp(arm.free.Position, arm.Target.Position, positionWeight);
        var elbow = Vector3.Lerp(arm.Object.Position + arm.Object.Right * arm.side, hint.Position, weightHint);
        TwoBoneIk.Reach(arm.upper, arm.forearm, arm.hand, position, elbow);
        arm.hand.Rotation = Quaternion.SlerpClamped(arm.free.Rotation, arm.Target.Rotation, rotationWeight);
    }

    /// <summary>An arm, and how closely it follows its target.</summary>
    public sealed class Reach
    {
        public required Arm arm;
        public float positionWeight = 1f;
        public float rotationWeight = 1f;
    }
}
