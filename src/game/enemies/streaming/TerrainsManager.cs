namespace Corvanth;

/// <summary>
/// Keeps full tiles round the player and low-detail ones beyond them. Tiles bring only the picture and the trees: the ground
/// is solid everywhere, so nothing left behind can fall out of the world.
/// </summary>
public sealed class TerrainsManager : PlayerBehaviour
{
    public required PlayerTerrainLoad Target;

    /// <summary>Seconds from one pass to the next.</summary>
    public float InvTime = 0.5f;

    public TerrainStorage? m_TerrainStorage;

    protected override void OnStart()
    {
        foreach (TerrainTileRecord tile in m_TerrainStorage?.m_terrain ?? [])
        {
            tile.m_LoadState = tile.m_TerrainState = TerrainTileRecord.LoadState.Unloaded;
            tile.TerrainObj = tile.TerrainMeshObj = null;
        }

        m_TerrainStorage?.landscape?.Prepare(m_TerrainStorage.m_terrain.Select(tile => tile.m_pos.XZ), m_TerrainStorage.tileSize);
        Run(Streaming.Repeat(LoadTerrainsByPostion, InvTime));
    }

    /// <summary>A pass out of turn, for when the player has been put somewhere else.</summary>
    public void OnChangePostion() => LoadTerrainsByPostion();

    private void LoadTerrainsByPostion()
    {
        if (m_TerrainStorage is null)
            return;

        (Bounds near, Bounds outer) = (Target.m_loadingBoundsRegular, Target.m_loadingBoundsImpostor);
        foreach (TerrainTileRecord tile in m_TerrainStorage.m_terrain)
        {
            bool isNear = tile.m_bounds.Intersects(near);
            bool isFar = !isNear && tile.m_bounds.Intersects(outer);
            Streaming.Keep(isFar, ref tile.m_LoadState, ref tile.TerrainMeshObj, (tile.MeshPath, tile.m_pos, Object), Create);
            Streaming.Keep(isNear, ref tile.m_TerrainState, ref tile.TerrainObj, (tile.TerrainPath, tile.m_pos, Object), Create);
        }
    }

    private static SceneObject? Create((string Path, Vector3 Corner, SceneObject Parent) tile) =>
        Streaming.Create(tile.Path, tile.Corner, Quaternion.Identity, tile.Parent);
}
