namespace Quillmoor.Tallowrun;

/// <summary>The sway that looking and moving cause.</summary>
public sealed class SwayData : Asset
{
    public SwayType look = new();
    public SwayType movement = new();
    public SpringSettings springSettings = SpringSettings.Default;
}
