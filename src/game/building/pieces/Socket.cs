using System.Diagnostics.CodeAnalysis;

namespace Corvanth.Building;

/// <summary>A point on a piece that other pieces snap to. The player chooses it by aiming near it.</summary>
public sealed class Socket : Component
{
    /// <summary>The pieces that snap here, each with its pose.</summary>
    public List<PieceOffset> m_PieceOffsets = [];
    /// <summary>Metres within which the aim finds it, and which must be clear of all but the ground and its own group.</summary>
    public float m_Radius = 1f;
    /// <summary>The kinds of room already taken here.</summary>
    public List<BuildingSpace> m_OccupiedSpaces = [];

    private readonly List<SpaceOccupier> m_Occupiers = [];

    /// <summary>The piece that carries it.</summary>
    public BuildingPiece Piece { get; private set; } = null!;

    public bool SupportsPiece(BuildingPiece piece) =>
        GetPieceOffsetByName(piece.Name, out _) && !m_OccupiedSpaces.Contains(piece.m_NeededSpace);

    public bool GetPieceOffsetByName(string name, [NotNullWhen(true)] out PieceOffset? offset)
    {
        foreach (var entry in m_PieceOffsets)
        {
            offset = entry;
            if (entry.PieceName == name)
                return true;
        }

        offset = null;
        return false;
    }

    /// <summary>True when nothing but the ground and its own group is within its radius.</summary>
    public bool HasSpace(LayerMask mask, BuildingPiece piece)
    {
        foreach (var collider in Overlaps.Sphere(Object.Position, m_Radius, mask))
        {
            bool isOwn = Piece == piece ? piece.HasCollider(collider) : Piece.Building.HasCollider(collider);
            if (!isOwn && collider is not TerrainCollider)
                return false;
        }

        return true;
    }

    public void OccupySpaces(List<BuildingSpace> spaces, BuildingPiece piece)
    {
        foreach (var space in spaces.Except(m_OccupiedSpaces).ToList())
        {
            m_OccupiedSpaces.Add(space);
            m_Occupiers.Add(new SpaceOccupier(space, piece));
        }
    }

    /// <summary>Has the piece fill its rooms at every crowded socket within its bounds that would take it.</summary>
    public static void OccupyNeighbours(LayerMask mask, BuildingPiece piece)
    {
        foreach (var collider in Overlaps.Box(piece.Object, piece.m_Bounds, mask, Triggers.Hit).ToArray())
        {
            if (collider.TryGet(out Socket? socket) && socket.SupportsPiece(piece) && !socket.HasSpace(mask, piece))
                socket.OccupySpaces(piece.m_SpacesToOccupy, piece);
        }
    }

    /// <summary>Frees the rooms that the piece held.</summary>
    public void OnPieceDeath(BuildingPiece piece)
    {
        foreach (var held in m_Occupiers.FindAll(entry => entry.Occupier == piece))
        {
            m_Occupiers.Remove(held);
            m_OccupiedSpaces.Remove(held.OccupiedSpace);
        }
    }

    protected override void OnCreate()
    {
        if (Get<SphereCollider>() is { } sphere)
            (sphere.IsTrigger, sphere.Radius) = (true, m_Radius);
        else
            Object.Add(new SphereCollider { IsTrigger = true, Radius = m_Radius });
        Piece = GetInParents<BuildingPiece>(true)!;
    }

    /// <summary>A piece that snaps to a socket, and its pose in the socket's space.</summary>
    public sealed class PieceOffset
    {
        /// <summary>The piece.</summary>
        public required Template m_Piece;
        /// <summary>Metres from the socket, in its axes.</summary>
        public Vector3 m_PositionOffset;
        /// <summary>Degrees from the socket's own turn.</summary>
        public Vector3 m_RotationOffset;

        public string PieceName => field ??= m_Piece.Root.Require<BuildingPiece>().Name;

        public Quaternion RotationOffset => Quaternion.Euler(m_RotationOffset);
    }

    /// <summary>Which piece fills a room.</summary>
    public sealed record SpaceOccupier(BuildingSpace OccupiedSpace, BuildingPiece Occupier);
}
