namespace Corvanth.Platform;

/// <summary>What is solid to navigation, and the one size of walker that the surface is built for.</summary>
[Unchanging]
public sealed class NavSettings : Asset
{
    /// <summary>Fixed colliders on these layers are walked on and round.</summary>
    public LayerMask solidLayers = Layer.Default;

    /// <summary>Metres kept from every wall and drop, in tenths up to 0.4.</summary>
    public float radius = 0.3f;

    /// <summary>Metres of free height that a floor needs.</summary>
    public float headroom = 1.7f;

    public float stepHeight = 0.4f;

    /// <summary>Degrees.</summary>
    public float maxSlope = 46f;

    /// <summary>Terrain below this height is under water. Colliders are walkable at any height.</summary>
    public float lowestGround = -1000f;

    internal WalkRules Rules => new(radius, headroom, stepHeight, maxSlope, lowestGround);
}
