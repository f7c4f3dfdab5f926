/*
 * Turns the crouch key into a toggle at each press, or into a held state that is passed on in
 * every frame.
 */
namespace Quillmoor.Tallowrun;

/// <summary>The crouch key.</summary>
public sealed class CrouchingInput : PlayerBehaviour
{
    /// <summary>Told to crouch and to stand.</summary>
    public required MovementBehaviour movementBehaviour;

    /// <summary>Otherwise each press toggles.</summary>
    public bool holdToCrouch;

    private bool holding;

    public void Crouch(InputPhase phase)
    {
        // A release is taken even while the view is locked, or a held crouch would outlast the
        // key.
        if (phase == InputPhase.Canceled)
            holding = false;
        else if (Player.ViewLocked.Get())
            return;

        if (phase == InputPhase.Started)
            holding = true;
        else if (phase == InputPhase.Performed && !holdToCrouch)
            movementBehaviour.TryToggleCrouch();
    }

    protected override void OnFrame()
    {
        if (holdToCrouch)
            movementBehaviour.TryCrouch(holding);
    }
}
