namespace Quillmoor.Tallowrun;

/// <summary>What the character and the motions know of the player's movement.</summary>
public abstract class MovementBehaviour : PlayerBehaviour
{
    /// <summary>When the player left the ground; 0 after landing.</summary>
    public abstract float GetLastJumpTime();

    public abstract float GetMultiplierForward();
    public abstract float GetMultiplierSideways();
    public abstract float GetMultiplierBackwards();
    public abstract Vector3 GetVelocity();
    public abstract bool IsGrounded();
    public abstract bool WasGrounded();
    public abstract bool IsJumping();
    public abstract bool CanCrouch(bool newCrouching);
    public abstract bool IsCrouching();
    public abstract void Jump();
    public abstract void Crouch(bool newCrouching);

    /// <summary>Crouches if that is allowed now, or stands up as soon as there is room.</summary>
    public abstract void TryCrouch(bool value);

    public abstract void TryToggleCrouch();
}
