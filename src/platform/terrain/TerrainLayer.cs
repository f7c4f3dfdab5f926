namespace Corvanth.Platform;

/// <summary>One kind of ground that can be painted on a terrain.</summary>
public sealed class TerrainLayer
{
    /// <summary>Also the surface that a hit on this ground reports.</summary>
    public required string name;

    public Colour colour;
}
