namespace Corvanth;

/// <summary>One tile of a streamed world, and what is loaded of it.</summary>
public sealed class TerrainTileRecord
{
    public enum LoadState { Loaded, Cached, Unloaded }

    public string terrainName = "";

    /// <summary>Of the low-detail mesh.</summary>
    [RunTime] public LoadState m_LoadState = LoadState.Unloaded;

    [RunTime] public LoadState m_TerrainState = LoadState.Unloaded;

    /// <summary>The tile's corner.</summary>
    public Vector3 m_pos;

    public Vector3 m_currentOriginOffset;
    public Bounds m_bounds;
    public string TerrainPath = "";
    public string MeshPath = "";

    [RunTime] public SceneObject? TerrainObj;
    [RunTime] public SceneObject? TerrainMeshObj;
}
