namespace Corvanth.Platform;

/// <summary>A convex piece of walkable surface between two lines that run from west to east.</summary>
internal sealed class NavFace
{
    private readonly HeightGrid _heights;
    private readonly Vector2 _westInward;
    private readonly Vector2 _eastInward;
    private readonly Vector3 _min;
    private readonly Vector3 _max;

    public NavFace(NavTile tile, FaceRung south, FaceRung north, HeightGrid heights)
    {
        (Tile, SouthRung, NorthRung, _heights) = (tile, south, north, heights);
        _westInward = Vector2.Normalize(new Vector2(north.Z - south.Z, south.West - north.West));
        _eastInward = Vector2.Normalize(new Vector2(south.Z - north.Z, north.East - south.East));
        _min = new Vector3(MathF.Min(south.West, north.West), heights.Lowest, south.Z);
        _max = new Vector3(MathF.Max(south.East, north.East), heights.Highest, north.Z);
    }

    public NavTile Tile { get; }
    public FaceRung SouthRung { get; }
    public FaceRung NorthRung { get; }

    /// <summary>Set once the tile is whole.</summary>
    public NavPatch Patch { get; set; } = null!;

    /// <summary>
    /// The openings in its sides. Those into other tiles are complete only after <see cref="NavSurface.Open"/>.
    /// </summary>
    public List<FaceGate> Gates { get; } = [];

    /// <summary>Where the search in progress keeps its notes on this face, if it has come here.</summary>
    public int SearchSlot { get; set; }

    public float Area => (SouthRung.East - SouthRung.West + NorthRung.East - NorthRung.West) * (NorthRung.Z - SouthRung.Z) / 2;

    /// <summary>
    /// Opens a gate both ways between faces that meet on the given side of the first, between two x or z values.
    /// </summary>
    public static void Join(NavFace face, TileSide side, NavFace other, float from, float to)
    {
        var (corner, _) = face.Ends(side);
        var (low, high) = side >= TileSide.South
            ? (corner with { X = from }, corner with { X = to })
            : (corner with { Y = from }, corner with { Y = to });
        var (left, right) = side is TileSide.North or TileSide.West ? (low, high) : (high, low);
        face.Gates.Add(new FaceGate(other, side, left, right));
        other.Gates.Add(new FaceGate(face, (TileSide)((int)side ^ 1), right, left));
    }

    /// <summary>The ends of a side, the western or southern one first.</summary>
    public (Vector2 From, Vector2 To) Ends(TileSide side) => side switch
    {
        TileSide.West => (SouthRung.WestEnd, NorthRung.WestEnd),
        TileSide.East => (SouthRung.EastEnd, NorthRung.EastEnd),
        TileSide.South => (SouthRung.WestEnd, SouthRung.EastEnd),
        _ => (NorthRung.WestEnd, NorthRung.EastEnd),
    };

    public Vector2 Inward(TileSide side) => side switch
    {
        TileSide.West => _westInward,
        TileSide.East => _eastInward,
        TileSide.South => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    /// <summary>How far inside a side a point lies; negative beyond it.</summary>
    public float Depth(TileSide side, Vector2 point) => side switch
    {
        TileSide.West => Vector2.Dot(point - SouthRung.WestEnd, _westInward),
        TileSide.East => Vector2.Dot(point - SouthRung.EastEnd, _eastInward),
        TileSide.South => point.Y - SouthRung.Z,
        _ => NorthRung.Z - point.Y,
    };

    public bool LiesOnBorder(TileSide side) => side switch
    {
        TileSide.West => SouthRung.West == Tile.Key.Min.X && NorthRung.West == Tile.Key.Min.X,
        TileSide.East => SouthRung.East == Tile.Key.Max.X && NorthRung.East == Tile.Key.Max.X,
        TileSide.South => SouthRung.Z == Tile.Key.Min.Y,
        _ => NorthRung.Z == Tile.Key.Max.Y,
    };

    public NavSpot SpotAt(Vector2 point) => new(this, point.AtHeight(_heights.At(point)));

    /// <summary>The spot under or over a point, or else the nearest one on the outline as seen from above.</summary>
    public NavSpot SpotNear(Vector2 point)
    {
        var (nearest, nearestSquared) = (point, float.MaxValue);
        for (var side = TileSide.West; side <= TileSide.North; side++)
        {
            if (Depth(side, point) >= 0)
                continue;

            var (from, to) = Ends(side);
            var onSide = TopView.NearestOnSegment(point, from, to);
            if (Vector2.DistanceSquared(point, onSide) < nearestSquared)
                (nearest, nearestSquared) = (onSide, Vector2.DistanceSquared(point, onSide));
        }

        return SpotAt(nearest);
    }

    /// <summary>A cheap figure that the squared distance to any spot of the face is at least.</summary>
    public float LeastDistanceSquared(Vector3 point) => Vector3.DistanceSquared(point, Vector3.ClampNative(point, _min, _max));
}

/// <summary>The southern or northern side of a face.</summary>
internal readonly record struct FaceRung(float West, float East, float Z)
{
    public Vector2 WestEnd => new(West, Z);
    public Vector2 EastEnd => new(East, Z);
}

/// <summary>An opening from one face into another, with its ends as seen by someone going through.</summary>
internal readonly record struct FaceGate(NavFace To, TileSide Side, Vector2 Left, Vector2 Right);

/// <summary>A point on the walkable surface, with the face that it lies on.</summary>
internal readonly record struct NavSpot(NavFace Face, Vector3 Position)
{
    public Vector2 XZ => Position.XZ;

    /// <summary>False for no spot at all, and for one whose tile has since been rebuilt.</summary>
    public bool IsValid => Face is { Tile.IsReplaced: false };
}
