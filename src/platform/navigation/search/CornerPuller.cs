namespace Corvanth.Platform;

/// <summary>Finds the shortest line through a corridor, as a string pulled tight would lie.</summary>
internal static class CornerPuller
{
    // Metres by which corners stay inside a gate's ends, so that each lies clearly between two faces.
    private const float Inset = 0.02f;

    public static void Pull(Corridor corridor, NavSpot start, NavSpot goal, List<PathCorner> corners)
    {
        corners.Clear();
        corners.Add(new PathCorner(start, 0));
        for (var step = 1; step < corridor.Count; step++)
        {
            if (corridor[step].Link is not { } link)
                continue;

            PullTo(new PathCorner(link.From, step - 1, link), corridor, corners);
            corners.Add(new PathCorner(link.To, step));
        }

        PullTo(new PathCorner(goal, corridor.Count - 1), corridor, corners);
    }

    private static void PullTo(PathCorner end, Corridor corridor, List<PathCorner> corners)
    {
        while (NextCorner(corners[^1], end, corridor) is { } corner)
            corners.Add(corner);
        corners.Add(end);
    }

    /// <summary>
    /// Narrows the view from a corner gate by gate. Where it closes, the post that hides the rest is the next corner.
    /// </summary>
    private static PathCorner? NextCorner(PathCorner from, PathCorner end, Corridor corridor)
    {
        var eye = from.Spot.XZ;
        var (left, right) = (Vector2.Zero, Vector2.Zero);
        var (leftStep, rightStep) = (-1, -1);
        for (var step = from.Step + 1; step <= end.Step + 1; step++)
        {
            var (nextLeft, nextRight) = step > end.Step ? (end.Spot.XZ, end.Spot.XZ) : Posts(corridor[step]);
            (nextLeft, nextRight) = (nextLeft - eye, nextRight - eye);

            // A gate that the eye stands in hides nothing.
            if (leftStep < 0 && step <= end.Step && StandsIn(eye, corridor[step]))
                continue;

            if (leftStep >= 0 && TopView.Turn(left, nextRight) > 0 && TopView.Turn(right, nextRight) >= 0)
                return CornerAt(eye + left, leftStep);
            if (leftStep >= 0 && TopView.Turn(right, nextLeft) < 0 && TopView.Turn(left, nextLeft) <= 0)
                return CornerAt(eye + right, rightStep);

            if (leftStep < 0 || TopView.Turn(left, nextLeft) <= 0)
                (left, leftStep) = (nextLeft, step);
            if (rightStep < 0 || TopView.Turn(right, nextRight) >= 0)
                (right, rightStep) = (nextRight, step);
        }

        return null;

        PathCorner CornerAt(Vector2 post, int step) => new(corridor[step].Face.SpotAt(post), step);
    }

    private static bool StandsIn(Vector2 point, CorridorStep gate) =>
        TopView.DistanceToSegment(point, gate.Left, gate.Right) < 0.005f;

    private static (Vector2 Left, Vector2 Right) Posts(CorridorStep gate)
    {
        var inset = Vector2.Normalize(gate.Right - gate.Left) * Inset;
        return (gate.Left + inset, gate.Right - inset);
    }
}

/// <summary>A corner of a path, the corridor step it lies on, and the link that sets out from it, if any.</summary>
internal readonly record struct PathCorner(NavSpot Spot, int Step, SurfaceLink? Link = null);
