namespace Quillmoor.Tallowrun;

/// <summary>The motions' data for one stance.</summary>
public struct FeelState
{
    /// <summary>What the stance adds to the pose.</summary>
    public FeelStateOffset? offset;

    /// <summary>The sway of looking and moving in the stance.</summary>
    public SwayData? swayData;

    // Played over the seconds since the player left the ground, since they began to fall, and since they landed
    public ACurves? jumpingCurves;
    public ACurves? fallingCurves;
    public ACurves? landingCurves;
}

/// <summary>The motions' data for every stance.</summary>
public sealed class Feel : Asset
{
    // Running counts first, then aiming, then crouching; else the player is standing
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
