namespace Corvanth;

/// <summary>
/// Keeps full tiles round the player and low-detail ones beyond them. Tiles bring only the picture and the trees: the ground
/// is solid everywhere, so nothing left behind can fall out of the world.
/// </summary>
/// <remarks>
/// At the start, and when the player is found on a tile that has not come in, every tile changes at once. While the player
/// travels, the tiles that a pass finds changed take turns, a few frames apart, and a full tile swaps its trees a few at a
/// time and plants what is seen only near at hand over a few frames before the next one changes: a tile comes in while its
/// edge is still a full box away, so the player never meets one that is not there yet.
/// </remarks>
public sealed class TerrainsManager : PlayerBehaviour
{
    /// <summary>Holds the player's inner and outer boxes.</summary>
    public required PlayerTerrainLoad Target;

    /// <summary>Seconds from one pass to the next.</summary>
    public float InvTime = 0.5f;

    /// <summary>The tiles.</summary>
    public TerrainStorage? m_TerrainStorage;

    /// <summary>
    /// Frames from one tile's change to the next one's while the player travels, so that the work of two never falls in
    /// the same frame.
    /// </summary>
    private const int FramesBetweenChanges = 3;

    /// <summary>The most frames that the next tile waits for the one that came in before it to swap its trees.</summary>
    private const int MostFramesWaited = 40;

    private readonly Queue<TerrainTileRecord> _changing = [];
    private readonly HashSet<TerrainTileRecord> _isChanging = [];
    private int _changedInFrame = int.MinValue / 2;

    /// <summary>The trees of the last tile to come in while the player travelled.</summary>
    private TreeManager? _swapping;

    protected override void OnStart()
    {
        ForgetTiles();
        m_TerrainStorage?.landscape?.Prepare(m_TerrainStorage.m_terrain.Select(tile => tile.m_pos.XZ), m_TerrainStorage.tileSize);
        LoadTerrainsByPostion(atOnce: true);
        Run(Passes());
    }

    // The records belong to the run's content, which outlives the scene; the tiles they hold would keep it alive.
    protected override void OnRemove() => ForgetTiles();

    /// <summary>A pass out of turn, for when the player has been put somewhere else.</summary>
    public void OnChangePostion() => LoadTerrainsByPostion(atOnce: true);

    protected override void OnFrame()
    {
        int waited = Clock.Frame - _changedInFrame;
        if (waited < FramesBetweenChanges || (_swapping is { IsSwapping: true } && waited < MostFramesWaited))
            return;

        if (_changing.TryDequeue(out TerrainTileRecord? tile))
        {
            _isChanging.Remove(tile);
            Change(tile, spread: true);
            _changedInFrame = Clock.Frame;
        }
    }

    private IEnumerable<Wait> Passes()
    {
        while (true)
        {
            yield return Wait.Seconds(InvTime);
            LoadTerrainsByPostion(atOnce: false);
        }
    }

    private void LoadTerrainsByPostion(bool atOnce)
    {
        if (m_TerrainStorage is null)
            return;

        // After a jump, such as a respawn far off, the player stands on a tile that has not come in: all change at once.
        atOnce |= m_TerrainStorage.m_terrain.Exists(IsUnderPlayerAndMissing);
        foreach (TerrainTileRecord tile in m_TerrainStorage.m_terrain)
        {
            if (atOnce)
                Change(tile, spread: false);
            else if (IsChanged(tile) && _isChanging.Add(tile))
                _changing.Enqueue(tile);
        }
    }

    private void ForgetTiles()
    {
        foreach (TerrainTileRecord tile in m_TerrainStorage?.m_terrain ?? [])
        {
            tile.m_LoadState = tile.m_TerrainState = TerrainTileRecord.LoadState.Unloaded;
            tile.TerrainObj = tile.TerrainMeshObj = null;
        }
    }

    private bool IsUnderPlayerAndMissing(TerrainTileRecord tile)
    {
        Vector3 player = Target.Object.Position with { Y = tile.m_bounds.Min.Y };
        return tile.m_TerrainState != TerrainTileRecord.LoadState.Loaded && tile.m_bounds.Contains(player);
    }

    private bool IsChanged(TerrainTileRecord tile)
    {
        (bool isNear, bool isFar) = Wanted(tile);
        return isNear != (tile.m_TerrainState == TerrainTileRecord.LoadState.Loaded)
            || isFar != (tile.m_LoadState == TerrainTileRecord.LoadState.Loaded);
    }

    /// <summary>Whether the tile is wanted in full, and whether as its low-detail mesh, where the player is now.</summary>
    private (bool IsNear, bool IsFar) Wanted(TerrainTileRecord tile)
    {
        bool isNear = tile.m_bounds.Intersects(Target.m_loadingBoundsRegular);
        return (isNear, !isNear && tile.m_bounds.Intersects(Target.m_loadingBoundsImpostor));
    }

    private void Change(TerrainTileRecord tile, bool spread)
    {
        (bool isNear, bool isFar) = Wanted(tile);
        Streaming.Keep(isFar, ref tile.m_LoadState, ref tile.TerrainMeshObj, (tile.MeshPath, tile.m_pos, Object, false), Create);
        Streaming.Keep(isNear, ref tile.m_TerrainState, ref tile.TerrainObj, (tile.TerrainPath, tile.m_pos, Object, spread), Create);
    }

    private SceneObject? Create((string Path, Vector3 Corner, SceneObject Parent, bool Spread) tile)
    {
        if (!tile.Spread)
            return Streaming.Create(tile.Path, tile.Corner, Quaternion.Identity, tile.Parent);

        if (Streaming.CreateInactive(tile.Path, tile.Corner, tile.Parent) is not { } created)
            return null;

        if (created.Get<TreeManager>() is { } trees)
            (trees.swapsInTurn, _swapping) = (true, trees);
        created.Active = true;
        if (created.Get<Terrain>() is { } land)
            land.ComesInFrom = MathF.Min(Target.nearExtents.X, Target.nearExtents.Z);
        return created;
    }
}
