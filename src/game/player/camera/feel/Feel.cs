namespace Quillmoor.Tallowrun;

/// <summary>The motions' data for one stance.</summary>
public struct FeelState
{
    public FeelStateOffset? offset;
    public SwayData? swayData;
    public ACurves? jumpingCurves;
    public ACurves? fallingCurves;
    public ACurves? landingCurves;
}

/// <summary>The motions' data for every stance.</summary>
public sealed class Feel : Asset
{
    public FeelState standing;
    public FeelState crouching;
    public FeelState aiming;
    public FeelState running;

    public FeelState GetState(Animator arms)
    {
        if (arms.GetBool(AHashes.Running))
            return running;
        if (arms.GetBool(AHashes.Aim))
            return aiming;

        return arms.GetBool(AHashes.Crouching) ? crouching : standing;
    }
}
