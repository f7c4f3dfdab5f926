namespace Quillmoor.Tallowrun;

/// <summary>Bends both arms so that the hands stay on the held item, wherever clips and motions have carried it.</summary>
public sealed class CharacterKinematics : Component
{
    /// <summary>The arms' animator, whose curves say how far each hand reaches at each moment.</summary>
    public required Animator characterAnimator;
    /// <summary>Gives the item in hand, and so its holds.</summary>
    public required InventoryBehaviour inventoryBehaviour;
    /// <summary>The left arm.</summary>
    public required Reach left;
    /// <summary>The right arm.</summary>
    public required Reach right;

    /// <summary>The elbows lean towards it.</summary>
    public required SceneObject hint;

    /// <summary>From 0 to 1: how far the elbows lean from their own side towards the hint.</summary>
    public float weightHint = 1f;

    /// <summary>Keeps the offset that a hand has from its target before the reach, so the reach leaves it there.</summary>
    public bool maintainTargetPositionOffset;

    /// <summary>The same, for the hand's turn.</summary>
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
        float positionWeight = Maths.Clamp01(reach.positionWeight * alpha);
        float rotationWeight = Maths.Clamp01(reach.rotationWeight * alpha);
        arm.Hold(item, hold);

        // The free place is where the hand is before it reaches.
        var (target, hand) = (arm.Target, arm.free);
        var positionOffset = maintainTargetPositionOffset ? hand.Position - target.Position : Vector3.Zero;
        var rotationOffset = maintainTargetRotationOffset ? target.Rotation.Inverted * hand.Rotation : Quaternion.Identity;
        var position = Vector3.Lerp(hand.Position, target.Position + positionOffset, positionWeight);
        arm.Pose(position, hold, positionWeight);

        var elbow = Vector3.Lerp(arm.Object.Position + arm.Object.Right * arm.side, hint.Position, weightHint);
        TwoBoneIk.Reach(arm.upper, arm.forearm, arm.hand, position, elbow);
        arm.hand.Rotation = Quaternion.SlerpClamped(hand.Rotation, target.Rotation * rotationOffset, rotationWeight);
    }

    /// <summary>An arm, and how closely it follows its target.</summary>
    public sealed class Reach
    {
        /// <summary>The arm's bones and targets.</summary>
        public required Arm arm;

        /// <summary>From 0 to 1: how far the hand goes to its target's place.</summary>
        public float positionWeight = 1f;

        /// <summary>From 0 to 1: how far the hand takes its target's turn.</summary>
        public float rotationWeight = 1f;
    }
}
