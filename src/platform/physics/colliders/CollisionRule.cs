namespace Corvanth.Platform;

/// <summary>A line of the collision table: layers that pass through each other and don't set off each other's triggers.</summary>
[Unchanging]
public sealed class CollisionRule : Asset
{
    public required LayerMask layers;
    public required LayerMask passThrough;
}
