namespace Corvanth.Platform;

/// <summary>The walkable surface of one square of the world, on all its storeys.</summary>
internal sealed class NavTile(TileKey key)
{
    // Square metres. Smaller islands, such as the top of a table, would only catch points meant for the floor.
    private const float SmallestIsland = 0.75f;

    // More than any step, and less than any storey.
    private const float SameFloor = 0.9f;

    public TileKey Key { get; } = key;

    public List<NavFace> Faces { get; } = [];

    /// <summary>The links that may end here, if any.</summary>
    public List<SurfaceLink>? Links { get; set; }

    /// <summary>Whether all four neighbours are built and joined on.</summary>
    public bool IsSurrounded { get; set; }

    public bool IsReplaced { get; set; }

    public void SetFaces(List<NavFace> faces)
    {
        foreach (var face in faces)
        {
            if (face.Patch is not null)
                continue;

            var patch = GrowPatch(face);
            if (patch.Faces.Exists(TouchesBorder) || patch.Faces.Sum(member => member.Area) >= SmallestIsland)
                Faces.AddRange(patch.Faces);
        }
    }

    /// <summary>Opens gates into the tile on the given side, wherever faces of both meet on the same floor.</summary>
    public void JoinTo(NavTile neighbour, TileSide side)
    {
        var opposite = (TileSide)((int)side ^ 1);
        foreach (var face in Faces)
        {
            if (!face.LiesOnBorder(side))
                continue;

            foreach (var other in neighbour.Faces)
            {
                if (other.LiesOnBorder(opposite))
                    JoinIfMeeting(face, side, other, opposite);
            }
        }
    }

    /// <summary>Closes the gates that lead here, since a rebuilt tile takes this one's place.</summary>
    public void Retire()
    {
        IsReplaced = true;
        foreach (var gate in Faces.SelectMany(face => face.Gates).Where(gate => gate.To.Tile != this))
        {
            gate.To.Gates.RemoveAll(back => back.To.Tile == this);
            gate.To.Patch.Neighbours.RemoveAll(patch => patch.Tile == this);
        }
    }

    private static void JoinIfMeeting(NavFace face, TileSide side, NavFace other, TileSide opposite)
    {
        var from = Vector2.Max(face.Ends(side).From, other.Ends(opposite).From);
        var to = Vector2.Min(face.Ends(side).To, other.Ends(opposite).To);
        var (first, last) = side >= TileSide.South ? (from.X, to.X) : (from.Y, to.Y);
        var middle = (from + to) / 2;
        if (last - first < 0.05f || MathF.Abs(face.SpotAt(middle).Position.Y - other.SpotAt(middle).Position.Y) > SameFloor)
            return;

        NavFace.Join(face, side, other, first, last);
        if (face.Patch.Neighbours.Contains(other.Patch))
            return;

        face.Patch.Neighbours.Add(other.Patch);
        other.Patch.Neighbours.Add(face.Patch);
    }

    private static bool TouchesBorder(NavFace face) => face.LiesOnBorder(TileSide.West) || face.LiesOnBorder(TileSide.East)
        || face.LiesOnBorder(TileSide.South) || face.LiesOnBorder(TileSide.North);

    private NavPatch GrowPatch(NavFace seed)
    {
        var patch = seed.Patch = new NavPatch(this) { Faces = { seed } };
        for (var i = 0; i < patch.Faces.Count; i++)
        {
            foreach (var gate in patch.Faces[i].Gates)
            {
                if (gate.To.Patch is not null)
                    continue;

                gate.To.Patch = patch;
                patch.Faces.Add(gate.To);
            }
        }

        return patch;
    }
}
