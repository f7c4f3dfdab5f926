namespace Quillmoor.Tallowrun;

/// <summary>Names the feel that all of the player's motions share.</summary>
public sealed class FeelManager : Component
{
    /// <summary>The feel of the view and of whatever is held.</summary>
    public required FeelPreset preset;
}
