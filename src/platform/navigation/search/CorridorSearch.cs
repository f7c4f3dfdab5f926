/*
 * Finds a corridor of faces from one spot to another, expanding faces in order of the cost so far
 * plus a weighted straight line to the goal. Find takes slots from the queue, Expand offers what
 * lies past a face's gates and links, and Retrace writes out the way found. A face has one visit,
 * whose index is kept on the face itself, so two searches must not run over the same faces at
 * once.
 */
using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>
/// A best-first search over faces. It is only asked for goals that <see cref="NavRegions"/> knows to be reachable.
/// </summary>
internal sealed class CorridorSearch(NavSurface surface)
{
    // Leaning towards the goal costs a little length, and keeps a long search from building tiles far to either side.
    private const float Eagerness = 1.2f;

    private readonly List<Visit> _visits = [];
    private readonly PriorityQueue<int, float> _waiting = new();
    private readonly Stack<int> _wayBack = [];
    private NavSpot _goal;

    /// <summary>
    /// Cost covers the way from the start to Entry, link costs included. Previous is -1 for the
    /// start.
    /// </summary>
    private record struct Visit(CorridorStep Step, int Previous, Vector3 Entry, float Cost, bool IsDone = false);

    /// <summary>
    /// On false the corridor is left as it was.
    /// </summary>
    public bool Find(NavSpot start, NavSpot goal, NavAreas areas, Corridor corridor)
    {
        _goal = goal;
        _visits.Clear();
        _waiting.Clear();
        Offer(new Visit(new CorridorStep(start.Face, default, default, null), -1, start.Position, 0));
        while (_waiting.TryDequeue(out var slot, out _))
        {
            if (_visits[slot].IsDone)
                continue;

            // Tested as the face leaves the queue, not when it is offered, so a better way in can
            // still replace the first.
            if (_visits[slot].Step.Face == goal.Face)
            {
                Retrace(slot, corridor);
                return true;
            }

            // Written through a span, as the list's indexer returns a copy.
            CollectionsMarshal.AsSpan(_visits)[slot].IsDone = true;
            Expand(slot, areas);
        }

        return false;
    }

    private void Expand(int slot, NavAreas areas)
    {
        var visit = _visits[slot];
        var face = visit.Step.Face;
        surface.Open(face.Tile);
        foreach (var gate in face.Gates)
        {
            if (HasVisit(gate.To) && _visits[gate.To.SearchSlot].IsDone)
                continue;

            var entry = gate.To.SpotAt(BestCrossing(gate, visit.Entry.XZ)).Position;
            Offer(new Visit(new CorridorStep(gate), slot, entry, visit.Cost + Vector3.Distance(visit.Entry, entry)));
        }

        for (var i = 0; i < face.Tile.Links?.Count; i++)
        {
            var link = face.Tile.Links[i];
            if (link.From.Face != face || !link.IsUsable(areas))
                continue;

            var cost = visit.Cost + Vector3.Distance(visit.Entry, link.From.Position) + link.Cost;
            Offer(new Visit(new CorridorStep(link.To.Face, default, default, link), slot, link.To.Position, cost));
        }
    }

    /// <summary>The point of a gate that makes the way from a point to the goal shortest.</summary>
    private Vector2 BestCrossing(FaceGate gate, Vector2 from)
    {
        var along = gate.Right - gate.Left;
        var (near, far) = (from - gate.Left, _goal.XZ - gate.Left);
        var (before, beyond) = (MathF.Abs(TopView.Turn(along, near)), MathF.Abs(TopView.Turn(along, far)));
        // From 1 m before the gate's line to a goal 3 m beyond it, the share is 1 / 4. The floor
        // makes it 0 when both lie on the line.
        var crossing = Vector2.Lerp(near, far, before / MathF.Max(before + beyond, 1e-6f));
        return gate.Left + along * Math.Clamp(Vector2.Dot(crossing, along) / along.LengthSquared(), 0, 1);
    }

    /// <summary>
    /// Slots from earlier searches stay on the faces, so one counts only if its visit is for this
    /// very face.
    /// </summary>
    private bool HasVisit(NavFace face) => face.SearchSlot < _visits.Count && _visits[face.SearchSlot].Step.Face == face;

    private void Offer(Visit visit)
    {
        // Ways into a face enter at different points, so cost alone can't rank them: 12 m with 2 m
        // left beats 10 m with 5 m left. A done visit is never replaced, since others may lead
        // back through it.
        var face = visit.Step.Face;
        if (!HasVisit(face))
        {
            face.SearchSlot = _visits.Count;
            _visits.Add(visit);
        }
        else if (_visits[face.SearchSlot] is { IsDone: false } known && Estimate(visit, 1) < Estimate(known, 1))
            _visits[face.SearchSlot] = visit;
        else
            return;

        // A replaced visit's older entry stays queued; whichever comes out second is skipped as
        // done.
        _waiting.Enqueue(face.SearchSlot, Estimate(visit, Eagerness));
    }

    private float Estimate(in Visit visit, float eagerness) =>
        visit.Cost + eagerness * Vector3.Distance(visit.Entry, _goal.Position);

    private void Retrace(int slot, Corridor corridor)
    {
        // The stack turns the way round to run from the start, and ends empty for the next search.
        for (; slot >= 0; slot = _visits[slot].Previous)
            _wayBack.Push(slot);

        corridor.Clear();
        while (_wayBack.TryPop(out slot))
            corridor.Add(_visits[slot].Step);
    }
}
