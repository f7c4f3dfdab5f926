namespace Corvanth.Building;

// Where a piece may stand. Every box is in the piece's own space.
public sealed partial class BuildingPiece
{
    /// <summary>What must be clear of other things; small enough that neighbours never reach into it.</summary>
    public Bounds m_Bounds;

    /// <summary>The kind of room that it needs at a socket.</summary>
    public BuildingSpace m_NeededSpace;

    /// <summary>The kinds of room that it takes at the sockets round it once it stands.</summary>
    public List<BuildingSpace> m_SpacesToOccupy = [];

    /// <summary>Whether it can only be placed at a socket.</summary>
    public bool m_RequiresSockets;

    /// <summary>Unless 0, a preview with nothing to lie on floats within this many metres of the player's feet.</summary>
    public float m_OutOfGroundHeight;

    /// <summary>Whether a floating preview keeps within the leeway below the player's feet too; else it may sink to a height of 0.</summary>
    public bool m_AllowUnderTerrainMovement;

    // Boxes in its own axes, and the layers in them, where what it rests on must be
    public LayerMask m_StabilityCheckMask;
    public List<Bounds> m_StabilityBoxes = [];

    /// <summary>Terrain protection: <see cref="m_TPBox"/> must be clear of the ground.</summary>
    public bool m_EnableTP;

    /// <summary>In its own axes.</summary>
    public Bounds m_TPBox;

    /// <summary><see cref="m_PieceBox"/> must touch something on <see cref="m_PieceLayer"/>.</summary>
    public bool m_ShowPiece;

    // A box in its own axes, and the layers that must meet it
    public Bounds m_PieceBox;
    public LayerMask m_PieceLayer;

    /// <summary>Metres within which a territory cabinet covers it.</summary>
    public float TcRange = 20f;

    /// <summary>Furniture and the like, which may overlap anything.</summary>
    public bool IsFreeObject => !m_RequiresSockets && !m_EnableTP;

    /// <summary><see cref="m_Bounds"/>, moved to its centre in the world.</summary>
    public Bounds Bounds => Bounds.Around(Object.ToWorldPoint(m_Bounds.Centre), m_Bounds.Size);

    public bool IsBlockedByTerrain()
    {
        if (!m_EnableTP)
            return false;

        foreach (var collider in Overlaps.Box(Object, m_TPBox, LayerMask.All))
        {
            if (collider is TerrainCollider)
                return true;
        }

        return false;
    }

    public bool InPieceBox() => m_ShowPiece && !Overlaps.Box(Object, m_PieceBox, m_PieceLayer).IsEmpty;

    /// <summary>Lists what is in the stability boxes. False if that includes a trigger, or the piece itself.</summary>
    public bool HasSupport(out List<Collider> supports)
    {
        supports = [];
        bool isSound = true;
        foreach (var box in m_StabilityBoxes)
        {
            foreach (var collider in Overlaps.Box(Object, box, m_StabilityCheckMask, Triggers.Hit))
            {
                if (collider.IsTrigger || HasCollider(collider))
                    isSound = false;
                else
                    supports.Add(collider);
            }
        }

        return isSound;
    }

    /// <summary>The first cabinet found in range.</summary>
    public TerritoryCabinet? getTc()
    {
        foreach (var collider in Overlaps.Sphere(Object.Position, TcRange, Layer.Named("Piece"), Triggers.Hit))
        {
            if (collider.TryGet(out TerritoryCabinet? cabinet))
                return cabinet;
        }

        return null;
    }

    /// <summary>False when a cabinet covers it and doesn't list the player.</summary>
    public bool IsOpenTo(PlayerEventHandler player) => getTc()?.inTC(player.Name.Get()) ?? true;
}
