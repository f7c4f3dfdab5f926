namespace Quillmoor.Tallowrun;

/// <summary>The climb over a burst. Its curves run over the shots fired since the trigger was pressed.</summary>
public sealed class RecoilMotion : Motion
{
    public override void Tick()
    {
        if (ItemData?.GetRecoilData(motionType) is not { } recoil)
            return;

        if (Character.IsAiming())
            PlayScaled(recoil.aimingState, Character.GetShotsFired(), recoil.aimingStateMultiplier);
        else
            PlayScaled(recoil.standingState, Character.GetShotsFired(), recoil.standingStateMultiplier);
    }
}
