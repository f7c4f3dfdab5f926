/*
 * Each tick turns the arms' animator flags into a target pose: PoseOf picks the held item's
 * offset, Tick adds the state's own offset, and HeadFor receives the sum. If the feel's offset,
 * the item data or the scope is missing, Tick returns first and sets neither springs nor target.
 */
namespace Quillmoor.Tallowrun;

/// <summary>The pose for standing, crouching, aiming or running.</summary>
public sealed class OffsetMotion : Motion
{
    public override void Tick()
    {
        if (Feel?.GetState(Arms).offset is not { } offset || ItemData?.GetItemOffsets() is not { } item || Scope is not { } scope)
            return;

        UseSprings(offset.springSettingsLocation, offset.springSettingsRotation);
        var (location, rotation) = PoseOf(item, scope);
        HeadFor(offset.offsetLocation + location, offset.offsetRotation + rotation);
    }

    private (Vector3 Location, Vector3 Rotation) PoseOf(ItemOffsets item, ScopeBehaviour scope)
    {
        // Running and aiming are matched first, so crouching counts only when both are false. The
        // scope's offset joins only when aiming without running.
        var (location, rotation) = (Arms.GetBool(AHashes.Running), Arms.GetBool(AHashes.Aim)) switch
        {
            (true, true) => (item.aimingRunningLocation, item.aimingRunningRotation),
            (true, false) => (item.runningLocation, item.runningRotation),
            (false, true) =>
                (item.aimingLocation + scope.GetOffsetAimingLocation(), item.aimingRotation + scope.GetOffsetAimingRotation()),
            _ when Arms.GetBool(AHashes.Crouching) => (item.crouchingLocation, item.crouchingRotation),
            _ => (item.standingLocation, item.standingRotation),
        };

        float action = Arms.GetFloat(AHashes.AlphaActionOffset);
        return (location + item.actionLocation * action, rotation + item.actionRotation * action);
    }
}
