namespace Corvanth.Platform;

/// <summary>Shapes, paints and plants a terrain. Content picks one with <c>type:</c> and sets its fields.</summary>
public abstract class TerrainGenerator
{
    /// <summary>Called once, on flat ground of the first layer, when the terrain is first used.</summary>
    public abstract void Fill(TerrainData terrain);
}
