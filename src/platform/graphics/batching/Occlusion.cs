namespace Corvanth.Platform;

/// <summary>
/// A coarse picture of one view, in which each square holds how far off the solid boxes of the models in view hide all of
/// it, so that whatever lies wholly behind them can be left out before it costs a corner. A square counts as hidden only
/// where a box covers every point of it, and only as far as the box's farthest corner, so the picture only ever errs
/// towards drawing.
/// </summary>
internal sealed class Occlusion
{
    private const int Width = 256, Height = 144;

    /// <summary>A box that covers fewer squares than this across hides too little to be worth drawing in.</summary>
    private const float SmallestHider = 2;

    /// <summary>
    /// Boxes that meet edge to edge, such as the walls of a base, hide the square that their seam runs through only
    /// together; so close a shortfall is taken for a meeting.
    /// </summary>
    private const float Seam = 1e-3f;

    private readonly float[] _depth = new float[Width * Height];
    private readonly Part[] _parts = new Part[Width * Height];
    private readonly Predicate<Drawable> _isHidden;
    private readonly List<(float Distance, Drawable Drawable)> _hiders = [];
    private Vector3 _eye, _right, _up, _forward;
    private Vector2 _scale;
    private float _near;
    private int _pass;
    private bool _hidesAny;

    /// <summary>Numbers every cull of every view, so that a drawable can tell whether it was found hidden in this one.</summary>
    private static int s_culls;

    public Occlusion() => _isHidden = drawable => drawable.HiddenInCull == _pass || IsHidden(drawable);

    /// <summary>Leaves out of <paramref name="seen"/> whatever the solid boxes among it hide.</summary>
    public void Cull(List<Drawable> seen, in Lens lens, in Sight sight)
    {
        if (lens.IsOrthographic)
            return;

        (_eye, _right, _up, _forward, _near) = (lens.Eye, lens.Right, lens.Up, lens.Forward, lens.Near);
        _scale = new Vector2(Width, Height) / 2 / lens.Spread;
        Array.Fill(_depth, float.PositiveInfinity);
        _pass = ++s_culls;
        _hidesAny = false;
        _hiders.Clear();
        foreach (var drawable in seen)
        {
            // Its boxes lie within its ball, so a ball that looks small has boxes too small to hide anything.
            var distance = Vector3.Dot(drawable.Centre - _eye, _forward);
            if (drawable.Mesh.Levels[0].Cores.Length > 0 && drawable.Radius * _scale.Y >= SmallestHider / 2 * distance
                && drawable.Opacity >= 1 && drawable.Material is not ({ peephole: true } or { sway: > 0 }))
            {
                _hiders.Add((distance, drawable));
            }
        }

        // From near to far, so that the many that are hidden themselves, and so can add nothing, are passed over.
        _hiders.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, drawable) in _hiders)
        {
            // What boxes hide now is hidden, whatever boxes come later; so it needn't be looked at again.
            if (_hidesAny && IsHidden(drawable))
            {
                drawable.HiddenInCull = _pass;
                continue;
            }

            var level = drawable.LevelIn(sight, Vector3.Distance(sight.Eye, drawable.Centre));
            foreach (var core in level.Cores)
                Hide(core * drawable.Placement);
        }

        if (_hidesAny)
            seen.RemoveAll(_isHidden);
    }

    /// <summary>Draws a box into the picture at the distance of its farthest corner, over the squares it covers whole.</summary>
    private void Hide(in Matrix4x4 box)
    {
        Span<Vector2> corners = stackalloc Vector2[8];
        var reach = (new Vector3(box.M11, box.M12, box.M13), new Vector3(box.M21, box.M22, box.M23),
            new Vector3(box.M31, box.M32, box.M33));
        if (Project(box.Translation, reach, corners) is not { } depths)
            return;

        var (min, max) = Extent(corners);
        if (max.X - min.X < SmallestHider || max.Y - min.Y < SmallestHider)
            return;

        Span<Vector2> outline = stackalloc Vector2[9];
        outline = Outline(corners, outline);
        var (bottom, top) = (Math.Max((int)MathF.Floor(min.Y), 0), Math.Min((int)MathF.Ceiling(max.Y), Height));
        var lower = Slice(outline, MathF.Max(bottom, min.Y));
        for (var row = bottom; row < top; row++)
        {
            // The outline is convex, so what it covers of the whole height of a row is what it covers at both its edges.
            var (low, high) = (MathF.Max(row, min.Y), MathF.Min(row + 1, max.Y));
            var upper = Slice(outline, high);
            var from = MathF.Max(MathF.Max(lower.Left, upper.Left), 0);
            var to = MathF.Min(MathF.Min(lower.Right, upper.Right), Width);
            lower = upper;
            if (low > row || high < row + 1)
                HideEnd(outline, row, min.X, max.X, depths.Far);
            else if (from < to)
                HideAlong(row, from, to, depths.Far);
        }
    }

    /// <summary>
    /// Hides what the outline covers of each square of a row that it only partly crosses: in each column, from the highest
    /// of its lower edge to the lowest of its upper edge, which a convex outline has at the column's sides.
    /// </summary>
    private void HideEnd(ReadOnlySpan<Vector2> outline, int row, float left, float right, float depth)
    {
        var (first, last) = (Math.Max((int)MathF.Ceiling(left), 0), Math.Min((int)MathF.Floor(right), Width));
        var before = first < last ? Slice(outline, first, vertical: true) : default;
        for (var column = first; column < last; column++)
        {
            var after = Slice(outline, column + 1, vertical: true);
            var (from, to) = (MathF.Max(before.Left, after.Left) - row, MathF.Min(before.Right, after.Right) - row);
            before = after;
            if (from < 1 && to > 0 && from < to)
            {
                var square = row * Width + column;
                HidePart(ref _parts[square].Up, square, MathF.Max(from, 0), MathF.Min(to, 1), depth);
            }
        }
    }

    /// <summary>The stretch of a row that a box hides; the squares at its ends may be finished off by its neighbours'.</summary>
    private void HideAlong(int row, float from, float to, float depth)
    {
        var (first, last) = ((int)MathF.Ceiling(from - Seam), (int)MathF.Floor(to + Seam));
        for (var column = first; column < last; column++)
            HideWhole(row * Width + column, depth);

        if (last < first)
            return;

        if (first > 0 && first > from)
            HidePart(ref _parts[row * Width + first - 1].Across, row * Width + first - 1, from - (first - 1), 1, depth);
        if (last < Width && to > last)
            HidePart(ref _parts[row * Width + last].Across, row * Width + last, 0, to - last, depth);
    }

    private void HideWhole(int square, float depth)
    {
        if (depth < _depth[square])
            (_depth[square], _hidesAny) = (depth, true);
    }

    /// <summary>
    /// Keeps the parts of a square that are hidden from either edge, across or up, and hides the whole of it once two from
    /// opposite edges meet, as far as the farther of them.
    /// </summary>
    private void HidePart(ref Shortfall part, int square, float from, float to, float depth)
    {
        if (part.Pass != _pass)
            part = Shortfall.None with { Pass = _pass };

        if (from <= part.Reach + Seam && to > part.Reach)
            (part.Reach, part.ReachDepth) = (to, MathF.Max(depth, from <= 0 ? 0 : part.ReachDepth));
        else if (to >= part.Start - Seam && from < part.Start)
            (part.Start, part.StartDepth) = (from, MathF.Max(depth, to >= 1 ? 0 : part.StartDepth));
        else
            return;

        if (part.Reach + Seam >= part.Start)
            HideWhole(square, MathF.Max(part.ReachDepth, part.StartDepth));
    }

    /// <summary>
    /// Where a level line, or an upright one, crosses the outline: from left to right, or from bottom to top. Empty if it
    /// misses.
    /// </summary>
    private static (float Left, float Right) Slice(ReadOnlySpan<Vector2> outline, float at, bool vertical = false)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            if (vertical)
                (a, b) = (new Vector2(a.Y, a.X), new Vector2(b.Y, b.X));
            if ((a.Y - at) * (b.Y - at) > 0 || a.Y == b.Y)
                continue;

            var x = a.X + (b.X - a.X) * (at - a.Y) / (b.Y - a.Y);
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }

        return (left, right);
    }

    /// <summary>Whether every square that the box round the drawable's mesh may cover is hidden nearer than the box.</summary>
    private bool IsHidden(Drawable drawable)
    {
        // Its middle lies inside the box, so the box can't all be hidden if the square of its middle is not.
        var middle = ToView(drawable.Centre - _eye);
        if (middle.Z < _near)
            return false;

        var square = new Vector2(middle.X, middle.Y) / middle.Z * _scale + new Vector2(Width, Height) / 2;
        var (column, row) = ((int)square.X, (int)square.Y);
        if (column < 0 || column >= Width || row < 0 || row >= Height || _depth[row * Width + column] >= middle.Z)
            return false;

        var (extents, placement) = (drawable.Mesh.Bounds.Extents, drawable.Placement);
        var reach = (
            new Vector3(placement.M11, placement.M12, placement.M13) * extents.X,
            new Vector3(placement.M21, placement.M22, placement.M23) * extents.Y,
            new Vector3(placement.M31, placement.M32, placement.M33) * extents.Z);
        Span<Vector2> corners = stackalloc Vector2[8];
        if (Project(drawable.Centre, reach, corners) is not { } depths)
            return false;

        var (min, max) = Extent(corners);
        var (left, bottom) = (Math.Max((int)MathF.Floor(min.X), 0), Math.Max((int)MathF.Floor(min.Y), 0));
        var (right, top) = (Math.Min((int)MathF.Ceiling(max.X), Width), Math.Min((int)MathF.Ceiling(max.Y), Height));
        if (left >= right || bottom >= top)
            return false;

        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++)
            {
                var corner = new Vector2(x, y);
                if (_depth[y * Width + x] >= depths.Near && !HidesPart(y * Width + x, min - corner, max - corner, depths.Near))
                    return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether what a square holds of a box, from <paramref name="min"/> to <paramref name="max"/> measured from its corner,
    /// lies within a part of it that is hidden nearer than <paramref name="near"/>.
    /// </summary>
    private bool HidesPart(int square, Vector2 min, Vector2 max, float near)
    {
        ref var part = ref _parts[square];
        return Hides(part.Across, min.X, max.X, near) || Hides(part.Up, min.Y, max.Y, near);
    }

    private bool Hides(in Shortfall part, float from, float to, float near) => part.Pass == _pass
        && ((to <= part.Reach && part.ReachDepth < near) || (from >= part.Start && part.StartDepth < near));

    /// <summary>
    /// The corners of a box in squares of the picture, and the distances along the view of its nearest and farthest; none
    /// if any corner is nearer than the near plane.
    /// </summary>
    private (float Near, float Far)? Project(Vector3 middle, (Vector3, Vector3, Vector3) reach, Span<Vector2> corners)
    {
        var centre = ToView(middle - _eye);
        var (a, b, c) = (ToView(reach.Item1), ToView(reach.Item2), ToView(reach.Item3));
        var (near, far) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = centre + ((i & 1) == 0 ? -a : a) + ((i & 2) == 0 ? -b : b) + ((i & 4) == 0 ? -c : c);
            if (corner.Z < _near)
                return null;

            (near, far) = (MathF.Min(near, corner.Z), MathF.Max(far, corner.Z));
            corners[i] = (new Vector2(corner.X, corner.Y) / corner.Z * _scale) + new Vector2(Width, Height) / 2;
        }

        return (near, far);
    }

    private static (Vector2 Min, Vector2 Max) Extent(ReadOnlySpan<Vector2> corners)
    {
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));

        return (min, max);
    }

    private Vector3 ToView(Vector3 offset) =>
        new(Vector3.Dot(offset, _right), Vector3.Dot(offset, _up), Vector3.Dot(offset, _forward));

    /// <summary>The convex outline of the points, anticlockwise, in <paramref name="room"/>.</summary>
    private static Span<Vector2> Outline(Span<Vector2> points, Span<Vector2> room)
    {
        points.Sort(static (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        var count = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            var start = count;
            for (var i = 0; i < points.Length; i++)
            {
                var point = points[pass == 0 ? i : points.Length - 1 - i];
                while (count >= start + 2 && Turn(room[count - 2], room[count - 1], point) <= 0)
                    count--;
                room[count++] = point;
            }

            count--;
        }

        return room[..count];
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>How much of a square boxes hide along one way, from its near edge and from its far edge.</summary>
    private struct Shortfall
    {
        public static readonly Shortfall None =
            new() { ReachDepth = float.PositiveInfinity, Start = 1, StartDepth = float.PositiveInfinity };

        /// <summary>The number of the cull that wrote it: any other's is stale.</summary>
        public int Pass;

        /// <summary>Hidden from the near edge as far as this share of the square.</summary>
        public float Reach, ReachDepth;

        /// <summary>Hidden from this share of the square to the far edge.</summary>
        public float Start, StartDepth;
    }

    private struct Part
    {
        public Shortfall Across, Up;
    }
}
