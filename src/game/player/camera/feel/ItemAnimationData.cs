namespace Quillmoor.Tallowrun;

/// <summary>A held item's poses and recoil.</summary>
public sealed class ItemAnimationData : ItemAnimationDataBehaviour
{
    /// <summary>Where the item is held in each stance.</summary>
    public ItemOffsets? itemOffsets;
    /// <summary>What lowering it adds; an item with none is never lowered.</summary>
    public LowerData? lowerData;
    /// <summary>How it and the view move in a lean.</summary>
    public LeaningData? leaningData;
    /// <summary>How the view kicks at each shot.</summary>
    public RecoilData? cameraRecoilData;
    /// <summary>How the item kicks at each shot.</summary>
    public RecoilData? weaponRecoilData;

    public override RecoilData? GetCameraRecoilData() => cameraRecoilData;
    public override RecoilData? GetWeaponRecoilData() => weaponRecoilData;
    public override RecoilData? GetRecoilData(MotionType type) => type == MotionType.Item ? weaponRecoilData : cameraRecoilData;
    public override LowerData? GetLowerData() => lowerData;
    public override LeaningData? GetLeaningData() => leaningData;
    public override ItemOffsets? GetItemOffsets() => itemOffsets;
}
