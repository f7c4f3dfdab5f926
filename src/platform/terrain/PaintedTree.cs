namespace Corvanth.Platform;

/// <summary>One tree or plant on a terrain.</summary>
/// <param name="Kind">Its place in <see cref="TerrainData.treeKinds"/>.</param>
/// <param name="Position">Metres from the terrain's corner.</param>
/// <param name="Turn">Degrees about the upright.</param>
/// <param name="Scale">Zero hides it.</param>
public readonly record struct PaintedTree(int Kind, Vector3 Position, float Turn = 0f, float Scale = 1f)
{
    public bool IsShown => Scale > 0f;
}
