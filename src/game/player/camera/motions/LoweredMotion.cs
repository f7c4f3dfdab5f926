/*
 * Heads for the item's lowering offsets while the character is lowered, and for rest otherwise.
 */
namespace Quillmoor.Tallowrun;

/// <summary>The pose of a lowered weapon.</summary>
public sealed class LoweredMotion : Motion
{
    public override void Tick()
    {
        if (ItemData?.GetLowerData() is not { } lowered)
            return;

        UseSprings(lowered.interpolation, lowered.interpolation);
        // Zero is still sent as a target; skipping it would leave the weapon down.
        float amount = Character.IsLowered() ? 1f : 0f;
        HeadFor(lowered.locationOffset * amount, lowered.rotationOffset * amount);
    }
}
