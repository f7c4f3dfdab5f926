/*
 * Each tick sums the sway for looking and for moving, scales it by the scope's multiplier and
 * passes it to HeadFor as the target.
 */
namespace Quillmoor.Tallowrun;

/// <summary>The lag behind looking and moving.</summary>
public sealed class SwayMotion : Motion
{
    public override void Tick()
    {
        if (Feel?.GetState(Arms).swayData is not { } sway || Scope is not { } scope)
            return;

        // Longer input is cut to length 1: (3, 4) becomes (0.6, 0.8).
        var look = Character.GetInputLook().ClampLength(1f);
        var movement = Character.GetInputMovement().ClampLength(1f);
        UseSprings(sway.springSettings, sway.springSettings);
        HeadFor(
            (sway.look.LocationAt(look) + sway.movement.LocationAt(movement)) * scope.GetSwayMultiplier(),
            (sway.look.RotationAt(look) + sway.movement.RotationAt(movement)) * scope.GetSwayMultiplier());
    }
}
