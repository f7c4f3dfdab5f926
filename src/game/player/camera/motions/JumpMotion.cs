namespace Quillmoor.Tallowrun;

/// <summary>The drift while jumping and falling.</summary>
public sealed class JumpMotion : Motion
{
    public override void Tick()
    {
        if (Feel?.GetState(Arms) is not { } state)
            return;

        var movement = Character.movementBehaviour;
        float inAir = Clock.Time - movement.GetLastJumpTime();

        // A jump's curves play for as many seconds as the longest of them has keys.
        float rising = movement.IsJumping() ? state.jumpingCurves?.MostKeys ?? 0f : 0f;
        if (movement.IsGrounded() || Player.SwimmingPelvis.Get() || Player.NearLadders.Count > 0)
            Play(null, 0f);
        else if (inAir < rising)
            Play(state.jumpingCurves, inAir);
        else
            Play(state.fallingCurves, inAir - rising);
    }
}
