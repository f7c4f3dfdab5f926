namespace Quillmoor.Tallowrun;

/// <summary>How the view and the held item move, whatever the item.</summary>
public sealed class FeelPreset : Asset
{
    /// <summary>How the view moves.</summary>
    public Feel? cameraFeel;
    /// <summary>How the held item moves.</summary>
    public Feel? itemFeel;

    public Feel? GetFeel(MotionType type) => type == MotionType.Camera ? cameraFeel : itemFeel;
}
