namespace Quillmoor.Tallowrun;

/// <summary>How the item and the view move in a lean.</summary>
public sealed class LeaningData : Asset
{
    // The item's lean while aiming and otherwise, then the view's
    public ACurves? itemAiming;
    public ACurves? itemStanding;
    public ACurves? cameraAiming;
    public ACurves? cameraStanding;

    public ACurves? GetCurves(MotionType type, bool aiming) => type == MotionType.Item
        ? aiming ? itemAiming : itemStanding
        : aiming ? cameraAiming : cameraStanding;
}
