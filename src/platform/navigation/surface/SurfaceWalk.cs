namespace Corvanth.Platform;

/// <summary>Moves in straight lines over the surface, from face to face.</summary>
internal static class SurfaceWalk
{
    // Metres. Well above the rounding of a float two kilometres from the origin.
    private const float Slack = 0.002f;

    private const int MostSlides = 3;
    private const int MostSidesteps = 8;

    /// <summary>
    /// Whether one spot can be walked to from another in a straight line, adding the faces entered to a corridor.
    /// </summary>
    public static bool CanWalk(this NavSurface surface, NavSpot from, NavSpot to, Corridor? corridor = null)
    {
        var (face, _, wall) = surface.Walk(from.Face, from.XZ, to.XZ, corridor);
        if (wall is not null)
            return false;

        if (face == to.Face)
            return true;

        // The goal may lie on the gate between its own face and this one; otherwise it is on another storey.
        foreach (var gate in face.Gates)
        {
            if (gate.To != to.Face || TopView.DistanceToSegment(to.XZ, gate.Left, gate.Right) > 4 * Slack)
                continue;

            corridor?.Add(new CorridorStep(gate));
            return true;
        }

        return false;
    }

    /// <summary>Goes as far towards a point as the surface allows, sliding along the edges that it meets.</summary>
    public static NavSpot Slide(this NavSurface surface, NavSpot from, Vector2 target)
    {
        var (face, position) = (from.Face, from.XZ);
        var intended = target - position;
        for (var slide = 0; slide <= MostSlides; slide++)
        {
            (face, position, var wall) = surface.Walk(face, position, target);
            if (wall is null)
                return face.SpotAt(position);

            var inward = face.Inward(wall.Value);
            target -= inward * Vector2.Dot(target - position, inward);
            if (Vector2.Dot(target - position, intended) <= 0)
                break;
        }

        return face.SpotNear(position);
    }

    /// <summary>The face and point at which a straight walk ends, and the side of that face that stopped it, if any.</summary>
    private static (NavFace Face, Vector2 End, TileSide? Wall) Walk(
        this NavSurface surface, NavFace face, Vector2 from, Vector2 to, Corridor? corridor = null)
    {
        var sidesteps = 0;
        while (FindExit(face, from, to, out var side, out var exit))
        {
            surface.Open(face.Tile);
            var isOpen = FindGate(face, side, exit, out var gate)
                || (sidesteps++ < MostSidesteps && FindSidestep(face, exit, to, out gate));
            if (!isOpen)
                return (face, exit, side);

            corridor?.Add(new CorridorStep(gate));
            face = gate.To;
        }

        return (face, to, null);
    }

    private static bool FindExit(NavFace face, Vector2 from, Vector2 to, out TileSide exit, out Vector2 point)
    {
        var earliest = float.MaxValue;
        exit = default;
        for (var side = TileSide.West; side <= TileSide.North; side++)
        {
            var after = face.Depth(side, to);
            if (after >= -Slack)
                continue;

            var before = MathF.Max(0, face.Depth(side, from));
            var fraction = before / (before - after);
            if (fraction < earliest)
                (earliest, exit) = (fraction, side);
        }

        point = from + (to - from) * MathF.Min(earliest, 1);
        return earliest <= 1;
    }

    /// <summary>A walk that runs exactly along a gate may be blocked on this side of it and free on the other.</summary>
    private static bool FindSidestep(NavFace face, Vector2 point, Vector2 to, out FaceGate found)
    {
        for (var side = TileSide.West; side <= TileSide.North; side++)
        {
            if (face.Depth(side, to) <= Slack && FindGate(face, side, point, out found))
                return true;
        }

        found = default;
        return false;
    }

    private static bool FindGate(NavFace face, TileSide side, Vector2 point, out FaceGate found)
    {
        var nearest = 2 * Slack;
        found = default;
        foreach (var gate in face.Gates)
        {
            if (gate.Side != side)
                continue;

            var distance = TopView.DistanceToSegment(point, gate.Left, gate.Right);
            if (distance < nearest)
                (nearest, found) = (distance, gate);
        }

        return found.To is not null;
    }
}
