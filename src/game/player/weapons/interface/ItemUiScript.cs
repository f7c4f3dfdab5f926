namespace Corvanth;

/// <summary>On an item's world object: says what stands for the item in the interface.</summary>
public sealed class ItemUiScript : Component
{
    public required Template inUiObj;
}
