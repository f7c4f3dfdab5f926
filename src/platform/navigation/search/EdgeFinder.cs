/*
 * Spreads from the spot's face through gates, nearest gate first, and measures the parts of each
 * face's sides that no gate covers. Nearest drives the spread; EdgesOf and AddEdges work out those
 * parts side by side. The queue, set and lists are scratch kept between calls, so calls on one
 * instance must not overlap.
 */
namespace Corvanth.Platform;

/// <summary>Finds where the walkable surface ends, spreading out from a spot so that other storeys don't count.</summary>
internal sealed class EdgeFinder(NavSurface surface)
{
    // Metres. Shorter edges are nicks left by the grid, whose normals say nothing about the wall.
    private const float ShortestEdge = 0.15f;

    private readonly PriorityQueue<NavFace, float> _waiting = new();
    private readonly HashSet<NavFace> _seen = [];
    private readonly List<(float From, float To)> _openings = [];
    private readonly List<(Vector2 From, Vector2 To, TileSide Side)> _edges = [];

    public NavEdge? Nearest(NavSpot spot, float range)
    {
        NavEdge? nearest = null;
        _waiting.Clear();
        _seen.Clear();
        _waiting.Enqueue(spot.Face, 0);
        // Each hit shrinks range, so this stops once the closest waiting gate is no nearer than
        // the best edge.
        while (_waiting.TryDequeue(out var face, out var distance) && distance < range)
        {
            if (!_seen.Add(face))
                continue;

            foreach (var (from, to, side) in EdgesOf(face))
            {
                var point = TopView.NearestOnSegment(spot.XZ, from, to);
                if (Vector2.Distance(from, to) < ShortestEdge || Vector2.Distance(point, spot.XZ) >= range)
                    continue;

                range = Vector2.Distance(point, spot.XZ);
                nearest = new NavEdge(face.SpotAt(point).Position, face.Inward(side).AtHeight(0), range);
            }

            foreach (var gate in face.Gates)
                _waiting.Enqueue(gate.To, TopView.DistanceToSegment(spot.XZ, gate.Left, gate.Right));
        }

        return nearest;
    }

    /// <summary>The stretches of a face's sides that are not gates. The list is reused by the next call.</summary>
    public List<(Vector2 From, Vector2 To, TileSide Side)> EdgesOf(NavFace face)
    {
        // Unless opened first, a border whose neighbour is not built yet would have no gates and
        // pass for a wall.
        surface.Open(face.Tile);
        _edges.Clear();
        for (var side = TileSide.West; side <= TileSide.North; side++)
            AddEdges(face, side);
        return _edges;
    }

    private void AddEdges(NavFace face, TileSide side)
    {
        var (start, end) = face.Ends(side);
        var length = Vector2.Distance(start, end);
        _openings.Clear();
        // An empty opening at the far end closes the last stretch: a 4 m side with a gate from 1
        // to 3 leaves 0 to 1 and 3 to 4.
        _openings.Add((length, length));
        foreach (var gate in face.Gates)
        {
            var (left, right) = (Vector2.Distance(start, gate.Left), Vector2.Distance(start, gate.Right));
            if (gate.Side == side)
                _openings.Add((MathF.Min(left, right), MathF.Max(left, right)));
        }

        _openings.Sort();
        var reached = 0f;
        foreach (var (from, to) in _openings)
        {
            // A side of no length never gets past this, so nothing is divided by zero.
            if (from - reached > 0.01f)
                _edges.Add((Vector2.Lerp(start, end, reached / length), Vector2.Lerp(start, end, from / length), side));
            reached = MathF.Max(reached, to);
        }
    }
}
