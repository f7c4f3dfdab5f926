namespace Quillmoor.Tallowrun;

/// <summary>Names the feel that all of the player's motions share.</summary>
public sealed class FeelManager : Component
{
    public required FeelPreset preset;
}
