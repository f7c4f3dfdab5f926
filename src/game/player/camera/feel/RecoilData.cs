namespace Quillmoor.Tallowrun;

/// <summary>The recoil from the hip and while aiming.</summary>
public sealed class RecoilData : Asset
{
    /// <summary>What the kick from the hip is multiplied by.</summary>
    public float standingStateMultiplier = 1f;
    /// <summary>The kick from the hip, over the shots of a burst.</summary>
    public ACurves? standingState;
    /// <summary>What the kick while aiming is multiplied by.</summary>
    public float aimingStateMultiplier = 1f;
    /// <summary>The kick while aiming.</summary>
    public ACurves? aimingState;
}
