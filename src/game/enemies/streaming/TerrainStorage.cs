namespace Corvanth;

/// <summary>The tiles of a streamed world: those listed, and a grid of them over a landscape if one is named.</summary>
public sealed class TerrainStorage : Asset
{
    /// <summary>The tiles, to which the landscape's grid is added.</summary>
    public List<TerrainTileRecord> m_terrain = [];

    /// <summary>The land that a grid of tiles covers, if any.</summary>
    public Landscape? landscape;
    /// <summary>Metres of a grid tile's side.</summary>
    public float tileSize = 256f;

    /// <summary>The templates of the grid's tiles. Each shows the land at the corner where it is created.</summary>
    public string terrainPath = "", meshPath = "";

    protected override void OnLoad()
    {
        if (landscape is null)
            return;

        int tiles = Maths.CeilToInt(landscape.size / tileSize);
        for (int z = 0; z < tiles; z++)
        {
            for (int x = 0; x < tiles; x++)
            {
                var corner = new Vector3(x * tileSize, 0f, z * tileSize);
                m_terrain.Add(new TerrainTileRecord
                {
                    terrainName = $"Tile {x} {z}",
                    m_pos = corner,
                    m_bounds = new Bounds(corner, corner + new Vector3(tileSize, landscape.ceiling, tileSize)),
                    TerrainPath = terrainPath,
                    MeshPath = meshPath,
                });
            }
        }
    }

    protected override void Check()
    {
        foreach (string path in m_terrain.SelectMany(tile => new[] { tile.TerrainPath, tile.MeshPath }).Distinct())
            Content.Get<Template>(path, Source);
    }
}
