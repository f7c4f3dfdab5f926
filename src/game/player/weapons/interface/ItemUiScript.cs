namespace Corvanth;

/// <summary>On an item's world object: says what stands for the item in the interface.</summary>
public sealed class ItemUiScript : Component
{
    /// <summary>Made in the corner panel to picture the item while it is held.</summary>
    public required Template inUiObj;
}
