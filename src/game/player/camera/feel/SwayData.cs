namespace Quillmoor.Tallowrun;

/// <summary>The sway that looking and moving cause.</summary>
public sealed class SwayData : Asset
{
    /// <summary>The sway that looking round causes.</summary>
    public SwayType look = new();
    /// <summary>The sway that walking causes.</summary>
    public SwayType movement = new();
    /// <summary>The spring on which the sway follows.</summary>
    public SpringSettings springSettings = SpringSettings.Default;
}
