namespace Corvanth;

/// <summary>One tile of a streamed world, and what is loaded of it.</summary>
public sealed class TerrainTileRecord
{
    public enum LoadState { Loaded, Cached, Unloaded }

    /// <summary>The tile's name.</summary>
    public string terrainName = "";

    /// <summary>Of the low-detail mesh.</summary>
    [RunTime] public LoadState m_LoadState = LoadState.Unloaded;

    [RunTime] public LoadState m_TerrainState = LoadState.Unloaded;

    /// <summary>The tile's corner.</summary>
    public Vector3 m_pos;

    /// <summary>Kept with the record, but not applied.</summary>
    public Vector3 m_currentOriginOffset;
    /// <summary>Its box in the world, tested against the player's boxes.</summary>
    public Bounds m_bounds;
    /// <summary>The template of the full tile.</summary>
    public string TerrainPath = "";
    /// <summary>The template of its low-detail mesh.</summary>
    public string MeshPath = "";

    [RunTime] public SceneObject? TerrainObj;
    [RunTime] public SceneObject? TerrainMeshObj;
}
