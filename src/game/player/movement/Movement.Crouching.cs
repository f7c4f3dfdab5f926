namespace Quillmoor.Tallowrun;

// Crouching, and standing up again where there is room.
public sealed partial class Movement
{
    /// <summary>Standing up needs room for a ball this many metres above the feet.</summary>
    public float hi = 1f;

    /// <summary>That ball's radius.</summary>
    public float radis = 0.2f;

    /// <summary>Whether the player can crouch at all.</summary>
    public bool canCrouch = true;
    /// <summary>Whether they can crouch off the ground.</summary>
    public bool canCrouchWhileFalling;
    /// <summary>Whether they can jump while crouched.</summary>
    public bool canJumpWhileCrouching = true;
    /// <summary>Metres of the capsule while crouched.</summary>
    public float crouchHeight = 1f;

    /// <summary>What keeps the player from standing up.</summary>
    public LayerMask crouchOverlapsMask;

    private float standingHeight;
    private bool crouching;
    private Routine? _standingUp;

    public override bool IsCrouching() => crouching;

    public override bool CanCrouch(bool newCrouching) =>
        canCrouch && (isGrounded || canCrouchWhileFalling) && (newCrouching || HasHeadRoom());

    public override void Crouch(bool newCrouching)
    {
        _standingUp?.Stop();
        crouching = newCrouching;
        controller.Height = crouching ? crouchHeight : standingHeight;
        controller.Centre = Vector3.Up * (controller.Height / 2f);
        if (crouching)
            Player.Crouch.ForceStart();
        else
            Player.Crouch.ForceStop();
    }

    public override void TryCrouch(bool value)
    {
        if (value && CanCrouch(true))
        {
            Crouch(true);
        }
        else if (!value && crouching)
        {
            _standingUp?.Stop();
            _standingUp = Run(TryUncrouch());
        }
    }

    public override void TryToggleCrouch() => TryCrouch(!crouching);

    private bool HasHeadRoom() => !Physics.AnyInSphere(Object.Position + Vector3.Up * hi, radis, crouchOverlapsMask);

    private IEnumerable<Wait> TryUncrouch()
    {
        while (!CanCrouch(false))
            yield return Wait.Frame;
        Crouch(false);
    }
}
