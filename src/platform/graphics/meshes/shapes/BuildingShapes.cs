/*
 * Builds walls, stairs and roofs upwards from y = 0. Wall is the involved one: it makes a box,
 * cuts a hole for each Opening, notes the stretches left whole, then adds frames, bars and glass.
 * That order is needed, because cutting clears the cores and would also cut whatever had been
 * added. The solid's Paint acts as a brush: it is set before the faces that should take it.
 */
namespace Corvanth.Platform;

/// <summary>Walls, stairs and roofs. Unlike other shapes they stand on their origin.</summary>
internal static class BuildingShapes
{
    private const float FrameWidth = 0.09f;
    /// <summary>
    /// How far the frame stands out from the wall on both sides.
    /// </summary>
    private const float FrameRelief = 0.03f;
    private const float GlazingBar = 0.035f;

    /// <summary>Runs along x with its outside towards +z.</summary>
    public static void Wall(Solid solid, ShapePart part, ShapeData size)
    {
        var half = size.Vector / 2;
        solid.Box(new Vector3(-half.X, 0, -half.Z), new Vector3(half.X, half.Y * 2, half.Z));
        // The inner side faces -z. It is painted while still one face, and the pieces left by
        // cutting keep the paint.
        if (part.PaintOf("inside") is { } inside)
            solid.Facets = solid.Facets.ConvertAll(facet => facet.Normal.Z < -0.5f ? facet with { Paint = inside } : facet);

        // A row gives the middle, then the width and height, and for windows the sill. A window of
        // just [2] spans x from 1.45 to 2.55 and y from 1 to 2.1; doors start at 0.
        var doors = Openings(part["doors"], row => new(row[0], 0, Given(row, 1, 1.1f), Given(row, 2, 2.2f)), longest: 3);
        var windows =
            Openings(part["windows"], row => new(row[0], Given(row, 3, 1), Given(row, 1, 1.1f), Given(row, 2, 1.1f)), 4);
        foreach (var opening in doors.Concat(windows))
        {
            var tool = new Solid(part.Paint);
            // The tool reaches 1 beyond both sides of the wall, and below the floor for a door, so
            // that its ends share no plane with the wall and a doorway has no threshold face.
            tool.Box(new Vector3(opening.Left, opening.Sill > 0 ? opening.Sill : -1, -half.Z - 1), new(
                opening.Right, opening.Top, half.Z + 1));
            Carving.Cut(solid, tool);
        }

        // This must follow the last cut, since each cut clears the cores.
        KeepSolidStretches(solid, half, [.. doors, .. windows]);
        var panes = part["panes"]?.Pair ?? Vector2.One;
        // Detail goes in two steps as the grain grows: bars are left out from 0.035 and frames
        // from 0.135.
        if (part.PaintOf("frame") is { } frame && part.Grain < FrameWidth * 1.5f)
        {
            solid.Paint = frame;
            doors.Concat(windows).ToList().ForEach(opening => Frame(solid, opening, half.Z + FrameRelief));
            if (part.Grain < GlazingBar)
                windows.ForEach(opening => GlazingBars(solid, opening, panes));
        }

        if (part.PaintOf("glass") is { } glass)
        {
            solid.Paint = glass;
            windows.ForEach(opening => Glaze(solid, opening));
        }
    }

    /// <summary>Climbs towards +z.</summary>
    public static void Stairs(Solid solid, ShapePart part, ShapeData size)
    {
        var (width, height, length) = (size.Vector.X, size.Vector.Y, size.Vector.Z);
        // Unless given, the count brings each rise near 0.19: a height of 2.85 makes 15 steps. At
        // least one step keeps the divisions below valid.
        var steps = part.Count("steps", Math.Max((int)MathF.Round(height / 0.19f), 1), least: 1);
        var (rise, going) = (height / steps, length / steps);
        var tread = part.Number("tread", 0);
        for (var step = 0; step < steps; step++)
        {
            var (front, top) = (step * going - length / 2, (step + 1) * rise);
            // With no tread each step is a block down to the floor; a positive tread makes a slab
            // that thick with open space beneath.
            solid.Box(new Vector3(-width / 2, tread > 0 ? top - tread : 0, front), new Vector3(width / 2, top, front + going));
        }
    }

    /// <summary>Covers a building of the width and depth given, its ridge along x.</summary>
    public static void Roof(Solid solid, ShapePart part, ShapeData size)
    {
        var (half, height) = (size.Vector / 2, size.Vector.Y);
        var overhang = part.Number("overhang", 0.35f);
        var thickness = Vector3.UnitY * part.Number("thickness", 0.12f);
        var hip = part.Number("hip", 0);
        // The eave carries the slope on past the wall, so it drops below y = 0: with a height of
        // 2, a half depth of 4 and an overhang of 0.4 it lies 0.2 lower.
        var eave = new Vector3(half.X + overhang, -overhang * height / half.Z, half.Z + overhang);
        // A hip shortens the ridge at both ends, down to a single point at most. Without one the
        // ridge runs out over the gables as far as the eaves.
        var ridge = new Vector3(hip > 0 ? MathF.Max(half.X - hip, 0) : eave.X, height, 0);
        var underside = part.PaintOf("inside") ?? part.Paint with { Colour = part.Paint.Colour * 0.7f };
        var trim = part.PaintOf("frame") ?? underside;
        var gable = part.PaintOf("gable");

        void Slope(params Vector3[] corners)
        {
            // The corners are put in the order that faces up, so that Face can use them as they
            // stand for the top.
            var below = Outlines.AreaVector(corners).Y > 0 ? corners : [.. Enumerable.Reverse(corners)];
            // Thickness is added straight upwards, not square to the slope, so the slabs still
            // meet along the ridge.
            var above = Array.ConvertAll(below, corner => corner + thickness);
            solid.Paint = trim;
            solid.Band(below, above);
            solid.Paint = underside;
            solid.FaceTowards(-Vector3.UnitY, below);
            solid.Paint = part.Paint;
            solid.Face(above);
        }

        foreach (var side in (float[])[-1, 1])
        {
            Vector3 Flip(Vector3 point, float x, float z) => point * new Vector3(x, 1, z);
            Slope(Flip(eave, -1, side), Flip(eave, 1, side), ridge, Flip(ridge, -1, 1));
            // The ends are closed either by a hip's slopes or, if a paint for it is given, by
            // upright gables.
            if (hip > 0)
                Slope(Flip(eave, side, -1), Flip(eave, side, 1), Flip(ridge, side, 1));
            else if (gable is { } paint)
                Gable(solid, paint, side * half.X, half.Z, height);
        }
    }

    private static void Gable(Solid solid, Paint paint, float x, float halfDepth, float height)
    {
        // The triangle stands in the plane of the end wall, inside the overhang, and is drawn from
        // both sides because it has no thickness.
        Vector3[] corners = [new(x, 0, -halfDepth), new(x, 0, halfDepth), new(x, height, 0)];
        solid.Paint = paint;
        solid.FaceTowards(Vector3.UnitX, corners);
        solid.FaceTowards(-Vector3.UnitX, corners);
    }

    private static float Given(float[] row, int index, float fallback) => index < row.Length ? row[index] : fallback;

    /// <summary>
    /// Notes the boxes that its openings leave whole: the stretches from its foot to its top that no opening crosses, and
    /// the band above the highest of them.
    /// </summary>
    private static void KeepSolidStretches(Solid solid, Vector3 half, List<Opening> openings)
    {
        void Keep(Vector3 min, Vector3 max)
        {
            // Openings that overlap or touch the wall's end leave an empty or reversed stretch,
            // which is dropped here.
            if (min.X < max.X && min.Y < max.Y)
                solid.Cores.Add(Matrix4x4.CreateScale((max - min) / 2) * Matrix4x4.CreateTranslation((min + max) / 2));
        }

        var from = -half.X;
        // Sweeps from left to right. A wall 6 wide with an opening 1 wide in its middle keeps -3
        // to -0.5 and 0.5 to 3.
        foreach (var opening in openings.OrderBy(opening => opening.Left))
        {
            Keep(new Vector3(from, 0, -half.Z), new Vector3(MathF.Min(opening.Left, half.X), half.Y * 2, half.Z));
            // A narrow opening may end before a wider one that began earlier, so the edge must not
            // move back.
            from = MathF.Max(from, opening.Right);
        }

        Keep(new Vector3(from, 0, -half.Z), new Vector3(half.X, half.Y * 2, half.Z));
        if (openings.Count > 0)
            Keep(new Vector3(-half.X, openings.Max(opening => opening.Top), -half.Z), new Vector3(half.X, half.Y * 2, half.Z));
    }

    /// <summary>
    /// No list means no openings, and an empty list is allowed; each row needs at least its middle.
    /// </summary>
    private static List<Opening> Openings(ShapeData? list, Func<float[], Opening> read, int longest) =>
        list is null ? [] : [.. list.Rows(least: 0, shortest: 1, longest).Select(read)];

    /// <summary>
    /// The frame laps a little over the opening, so that it hides the cut edge without sharing a plane with it.
    /// </summary>
    private static void Frame(Solid solid, Opening opening, float halfDepth)
    {
        const float Lap = 0.01f;
        var (left, right, top) = (opening.Left + Lap, opening.Right - Lap, opening.Top - Lap);
        // The posts stand on the wall beside the opening and reach 0.01 into it; the lintel then
        // rests on both.
        solid.Box(new Vector3(left - FrameWidth, opening.Sill, -halfDepth), new Vector3(left, top, halfDepth));
        solid.Box(new Vector3(right, opening.Sill, -halfDepth), new Vector3(right + FrameWidth, top, halfDepth));
        solid.Box(new Vector3(left - FrameWidth, top, -halfDepth), new Vector3(right + FrameWidth, top + FrameWidth, halfDepth));
        // An opening that starts at the floor is a doorway and gets no ledge.
        if (opening.Sill <= 0)
            return;

        // Taken from one corner and added to the other, this widens the ledge in x and z alone, to
        // 0.03 beyond the frame.
        var ledge = new Vector3(FrameWidth + FrameRelief, 0, halfDepth + FrameRelief);
        solid.Box(
            new Vector3(left, opening.Sill - FrameWidth * 0.7f, 0) - ledge, new Vector3(right, opening.Sill + Lap, 0) + ledge);
    }

    private static void GlazingBars(Solid solid, Opening opening, Vector2 panes)
    {
        const float Half = GlazingBar / 2;
        // Bars stand only between panes: three columns give two bars, at one and two thirds of the
        // width, and a single pane gives none.
        for (var column = 1; column < panes.X; column++)
        {
            var x = opening.Left + opening.Width * column / panes.X;
            // Upright bars are 1.2 times as deep as level ones, so their faces don't share a plane
            // where they cross.
            solid.Box(new Vector3(x - Half, opening.Sill, -Half * 1.2f), new Vector3(x + Half, opening.Top, Half * 1.2f));
        }

        for (var row = 1; row < panes.Y; row++)
        {
            var y = opening.Sill + opening.Height * row / panes.Y;
            solid.Box(new Vector3(opening.Left, y - Half, -Half), new Vector3(opening.Right, y + Half, Half));
        }
    }

    private static void Glaze(Solid solid, Opening opening)
    {
        Vector3[] corners =
        [
            new(opening.Left, opening.Sill, 0), new(opening.Right, opening.Sill, 0),
            new(opening.Right, opening.Top, 0), new(opening.Left, opening.Top, 0),
        ];
        // One pane in the middle of the wall's depth, drawn once for each side.
        solid.FaceTowards(Vector3.UnitZ, corners);
        solid.FaceTowards(-Vector3.UnitZ, corners);
    }

    /// <summary>
    /// Middle is measured along x from the wall's centre, and Sill upwards from its foot.
    /// </summary>
    private readonly record struct Opening(float Middle, float Sill, float Width, float Height)
    {
        public float Left => Middle - Width / 2;

        public float Right => Middle + Width / 2;

        public float Top => Sill + Height;
    }
}
