namespace Quillmoor.Tallowrun;

/// <summary>A held item's poses and recoil.</summary>
public sealed class ItemAnimationData : ItemAnimationDataBehaviour
{
    public ItemOffsets? itemOffsets;
    public LowerData? lowerData;
    public LeaningData? leaningData;
    public RecoilData? cameraRecoilData;
    public RecoilData? weaponRecoilData;

    public override RecoilData? GetCameraRecoilData() => cameraRecoilData;
    public override RecoilData? GetWeaponRecoilData() => weaponRecoilData;
    public override RecoilData? GetRecoilData(MotionType type) => type == MotionType.Item ? weaponRecoilData : cameraRecoilData;
    public override LowerData? GetLowerData() => lowerData;
    public override LeaningData? GetLeaningData() => leaningData;
    public override ItemOffsets? GetItemOffsets() => itemOffsets;
}
