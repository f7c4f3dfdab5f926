namespace Corvanth;

/// <summary>Marks where a piece of far scenery stands. A <see cref="PointTree"/> above it takes it into its list.</summary>
public sealed class PointBound : Component
{
    /// <summary>Only the size counts: the box is centred on the marker.</summary>
    public Bounds Bounds = Bounds.Around(Vector3.Zero, new Vector3(10f));

    /// <summary>The scenery made there.</summary>
    public required Template m_templateObject;

    public PointBoundValue ToValue() => new()
    {
        Bounds = Bounds.Around(Object.Position, Bounds.Size),
        m_templateObject = m_templateObject,
        postion = Object.Position,
    };
}

/// <summary>A piece of far scenery, and whether it is there.</summary>
public sealed class PointBoundValue
{
    /// <summary>Its box in the world; it is kept while that touches the player's outer box.</summary>
    public Bounds Bounds;

    [RunTime] public TerrainTileRecord.LoadState m_LoadState = TerrainTileRecord.LoadState.Unloaded;

    /// <summary>The scenery made there.</summary>
    public required Template m_templateObject;

    [RunTime] public SceneObject? m_inset;

    /// <summary>Where it stands.</summary>
    public Vector3 postion;
}
