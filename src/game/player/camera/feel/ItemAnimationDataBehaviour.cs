namespace Quillmoor.Tallowrun;

/// <summary>What the motions need to know about one held item.</summary>
public abstract class ItemAnimationDataBehaviour : Component
{
    public abstract RecoilData? GetCameraRecoilData();
    public abstract RecoilData? GetWeaponRecoilData();
    public abstract RecoilData? GetRecoilData(MotionType type);
    public abstract LowerData? GetLowerData();
    public abstract LeaningData? GetLeaningData();
    public abstract ItemOffsets? GetItemOffsets();
}
