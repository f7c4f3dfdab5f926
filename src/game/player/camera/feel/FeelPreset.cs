namespace Quillmoor.Tallowrun;

/// <summary>How the view and the held item move, whatever the item.</summary>
public sealed class FeelPreset : Asset
{
    public Feel? cameraFeel;
    public Feel? itemFeel;

    public Feel? GetFeel(MotionType type) => type == MotionType.Camera ? cameraFeel : itemFeel;
}
