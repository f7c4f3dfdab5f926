namespace Quillmoor.Tallowrun;

/// <summary>The shift and tilt of a lean. Its curves run from -1, fully left, to 1.</summary>
public sealed class LeaningMotion : Motion
{
    public override void Tick()
    {
        if (ItemData?.GetLeaningData() is { } leaning)
            PlayScaled(leaning.GetCurves(motionType, Character.IsAiming()), Arms.GetFloat(AHashes.LeaningInput));
    }
}
