/*
 * Builds solids by setting a flat section at each station of a row or path and joining
 * neighbouring rings with facets. Loft keeps to the part's axis, while Tube and Beam pass a path
 * and a section to Sweep, which turns each ring by Frames. Blade uses the same frames but lays its
 * faces itself. W of a path point scales the section there.
 */
namespace Corvanth.Platform;

/// <summary>Shapes made by carrying a cross-section through a row of sizes or along a path.</summary>
internal static class SweptShapes
{
    /// <summary>Each section is its place along the axis, a width, a height, and how far it is raised and moved aside.</summary>
    public static void Loft(Solid solid, ShapePart part, ShapeData sections)
    {
        var rows = sections.PaintedRows(part, least: 2, shortest: 3, longest: 5, out var paints);
        var outline = SectionOutline(part, rows.Max(row => MathF.Max(row[1], row[2])) / 2);
        var rings = Array.ConvertAll(rows, row =>
        {
            // A missing fourth or fifth number reads as 0. Outline points are halved with the
            // size, so x = 1 in a width of 3 lies 1.5 from the centre.
            var centre = new Vector2(row.ElementAtOrDefault(4), row.ElementAtOrDefault(3));
            return part.Ring(Array.ConvertAll(outline, point => centre + point * new Vector2(row[1], row[2]) / 2), row[0]);
        });

        var capped = !part.Flag("open");
        solid.Paint = paints[0];
        if (capped)
            solid.Cap([.. Enumerable.Reverse(rings[0])]);
        for (var i = 1; i < rings.Length; i++)
        {
            solid.Band(rings[i - 1], rings[i]);
            // Changed only after the band is laid, so each band wears the paint of its earlier row
            // and the end cap that of the last.
            solid.Paint = paints[i];
        }

        if (capped)
            solid.Cap(rings[^1]);
        // Rows may run up or down the axis and an outline either way round, so the winding is
        // settled here, once the whole shape exists.
        solid.FaceOutwards();
    }

    public static void Tube(Solid solid, ShapePart part, ShapeData points)
    {
        var path = Path(part, points, part.Number("radius", 0.02f));
        Sweep(solid, part, path, Outlines.Circle(part.Sides(path.Max(point => point.W), fallback: 6)));
    }

    public static void Beam(Solid solid, ShapePart part, ShapeData points)
    {
        var half = part.Data.Required("size").Pair / 2;
        Sweep(solid, part, Path(part, points, 1), Outlines.Chamfered(half, MathF.Min(part.Bevel, MathF.Min(half.X, half.Y))));
    }

    /// <summary>A two-sided strip along a path, creased down its middle: a leaf, a frond, a strap.</summary>
    public static void Blade(Solid solid, ShapePart part, ShapeData points)
    {
        var path = Path(part, points, part.Number("width", 0.05f));
        // The crease lifts the edges by fold times width. A fold of 0.2 on a strip 0.05 wide lifts
        // them 0.01, and a Grain of 0.01 or more flattens it.
        var fold = part.Number("fold", 0) is var given && MathF.Abs(given) * path.Max(point => point.W) > part.Grain ? given : 0;
        var teeth = part.Number("teeth", 0);
        var frames = Frames(path, looped: false);
        Vector3 Edge(int i, float side) => path[i].AsVector3() + (frames[i].Side * side / 2 + frames[i].Up * fold) * path[i].W;

        for (var i = 1; i < path.Length; i++)
        {
            var (from, to) = (path[i - 1].AsVector3(), path[i].AsVector3());
            // At 0 the segment starts at the previous full edge; at 1 it starts from the spine as
            // a point, which Face merges into a triangle.
            Vector3 Notch(float side) => Vector3.Lerp(Edge(i - 1, side), from, teeth);
            if (fold == 0)
            {
                solid.Face(Notch(-1), Edge(i, -1), Edge(i, 1), Notch(1));
                continue;
            }

            solid.Face(Notch(-1), Edge(i, -1), to, from);
            solid.Face(from, to, Edge(i, 1), Notch(1));
        }

        solid.AddBackFaces();
    }

    private static Vector2[] SectionOutline(ShapePart part, float radius)
    {
        if (part["outline"] is { } outline)
            return [.. outline.Rows(least: 3, shortest: 2, longest: 2).Select(row => new Vector2(row))];
        if (part["sides"] is not null)
            return Outlines.Circle(part.Sides(radius));

        var rounding = part.Number("round", 0);
        return Outlines.Chamfered(Vector2.One, rounding * radius > part.Grain ? MathF.Min(rounding, 1) : 0);
    }

    /// <summary>The points of a path, each with its thickness in W.</summary>
    private static Vector4[] Path(ShapePart part, ShapeData points, float thickness)
    {
        var path = Array.ConvertAll(
            points.Rows(least: 2, shortest: 3, longest: 4),
            row => new Vector4(new Vector3(row), row.Length > 3 ? row[3] : thickness));
        // A step of no length has no heading, and normalising it would spread NaN through the
        // frames.
        if (path.Zip(path.Skip(1)).Any(pair => pair.First.AsVector3() == pair.Second.AsVector3()))
            throw points.Error("the path has the same point twice in a row");

        var steps = part.Count("smooth", 1, least: 1);
        // A list was already indexed by Level in Count. A single number is halved per level
        // instead: 8 gives 8, 4, 2, then 1.
        return Outlines.Smoothed(path, part["smooth"] is { IsList: true } ? steps : Math.Max(steps >> part.Level, 1));
    }

    private static void Sweep(Solid solid, ShapePart part, Vector4[] path, Vector2[] section)
    {
        var looped = part.Flag("loop");
        var rings = Frames(path, looped).Select((frame, i) => Array.ConvertAll(section, point =>
        {
            // At a bend the ring is stretched like a mitre, so that the lengths either side keep their thickness.
            var offset = (frame.Side * point.X + frame.Up * point.Y) * path[i].W;
            return path[i].AsVector3() + offset + frame.Mitre * Vector3.Dot(offset, frame.Mitre);
        })).ToList();

        // Skin joins only neighbouring rings, so repeating the first closes the loop, which then
        // has no ends to cap.
        if (looped)
            rings.Add(rings[0]);
        solid.Skin(rings, capped: !looped && !part.Flag("open"));
    }

    private static (Vector3 Side, Vector3 Up, Vector3 Mitre)[] Frames(Vector4[] path, bool looped)
    {
        Vector3 Heading(int from)
        {
            // An open path borrows its first or last segment beyond the ends, so end rings stand
            // square to it; a loop wraps round.
            from = looped ? (from + path.Length) % path.Length : Math.Clamp(from, 0, path.Length - 2);
            return Vector3.Normalize((path[(from + 1) % path.Length] - path[from]).AsVector3());
        }

        var frames = new (Vector3, Vector3, Vector3)[path.Length];
        var last = Heading(0);
        // Near the vertical, the cross product with y shrinks towards zero and gives no steady
        // side, so x serves.
        var side = MathF.Abs(last.Y) > 0.999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, last));
        for (var i = 0; i < path.Length; i++)
        {
            var (before, after) = (Heading(i - 1), Heading(i));
            var ahead = (before + after).Length() > 1e-3f ? Vector3.Normalize(before + after) : before;

            // Turning the side by just the change of heading keeps the shape from twisting.
            side -= (last + ahead) * Vector3.Dot(side, ahead) / MathF.Max(1 + Vector3.Dot(last, ahead), 1e-3f);
            last = ahead;
            // The dot product is the cosine of half the bend. A right angle gives 1 / 0.707 - 1 =
            // 0.414. Sweep multiplies by the mitre twice, hence the square root below. The floor
            // of 0.5 limits the ring to twice its width.
            var stretch = 1 / MathF.Max(Vector3.Dot(ahead, after), 0.5f) - 1;
            var mitre = stretch > 1e-4f ? Vector3.Normalize(after - before) * MathF.Sqrt(stretch) : Vector3.Zero;
            frames[i] = (side, Vector3.Cross(ahead, side), mitre);
        }

        return frames;
    }
}
