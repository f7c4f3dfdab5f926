namespace Quillmoor.Tallowrun;

/// <summary>The recoil from the hip and while aiming.</summary>
public sealed class RecoilData : Asset
{
    public float standingStateMultiplier = 1f;
    public ACurves? standingState;
    public float aimingStateMultiplier = 1f;
    public ACurves? aimingState;
}
