/*
 * Names under which code reads and writes the animator's parameters. Lookup is by string, so each
 * value must match the animator's own spelling, and a changed value needs the same change there.
 */
namespace Quillmoor.Tallowrun;

/// <summary>The parameters of the arms' animator.</summary>
public static class AHashes
{
    public const string Leaning = "Leaning";
    public const string Aim = "Aim";
    public const string Crouching = "Crouching";
    public const string LeaningInput = "Leaning Input";
    /// <summary>
    /// The equipped weapon's own animator is cleared under this name too, so both must share it.
    /// </summary>
    public const string Reloading = "Reloading";
    public const string Bolt = "Bolt Action";
    public const string Holstered = "Holstered";
    public const string Running = "Running";
    public const string Swimming = "Swimming";
    public const string Climbing = "Climbing";
    public const string Lowered = "Lowered";
    /// <summary>
    /// OffsetMotion multiplies the item's action offset by this: 0 adds nothing, 0.5 adds half.
    /// </summary>
    public const string AlphaActionOffset = "Alpha Action Offset";
    public const string AlphaIKHandLeft = "Alpha IK Hand Left";
    public const string AlphaIKHandRight = "Alpha IK Hand Right";
    /// <summary>
    /// Not the same parameter as Aim, which OffsetMotion reads as a bool.
    /// </summary>
    public const string AimingAlpha = "Aiming";
    public const string Movement = "Movement";
    public const string LeaningForward = "Leaning Forward";
    public const string AimingSpeedMultiplier = "Aiming Speed Multiplier";
    public const string Turning = "Turning";
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string PlayRateLocomotion = "Play Rate Locomotion";
    public const string PlayRateLocomotionForward = "Play Rate Locomotion Forward";
    public const string PlayRateLocomotionSideways = "Play Rate Locomotion Sideways";
    public const string PlayRateLocomotionBackwards = "Play Rate Locomotion Backwards";
}
