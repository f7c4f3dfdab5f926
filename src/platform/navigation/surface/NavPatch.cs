namespace Corvanth.Platform;

/// <summary>The faces of one tile that can be walked between without leaving it. Regions are made of patches.</summary>
internal sealed class NavPatch(NavTile tile)
{
    public NavTile Tile { get; } = tile;

    public List<NavFace> Faces { get; } = [];

    /// <summary>The patches of neighbouring tiles that it opens into.</summary>
    public List<NavPatch> Neighbours { get; } = [];

    /// <summary>The number of the last flood that came here.</summary>
    public int FloodMark { get; set; }
}
