/*
 * Makes round solids along one path: each shape method reads its size, lays out a profile and
 * hands it to Turn. Turn swings the profile about the axis into rings of points, joins
 * neighbouring rings with bands, and closes what is left open. Solid.Paint is shared state along
 * the way, so the order in which bands and caps are added decides their colours.
 */
namespace Corvanth.Platform;

/// <summary>Shapes made by turning a profile about the part's axis. A profile's points are a radius and a height.</summary>
internal static class RoundShapes
{
    public static void Cylinder(Solid solid, ShapePart part, ShapeData size)
    {
        var numbers = size.Numbers(2, 3);
        // With two numbers, foot and head are the same radius; with three they differ. The height
        // comes last in both cases.
        var (foot, head, half) = (numbers[0], numbers[^2], numbers[^1] / 2);
        // The bevel may not exceed a radius or half the height, or the profile would cross the
        // axis or fold over itself.
        var bevel = MathF.Min(part.Bevel, MathF.Min(half, MathF.Min(foot, head)));
        List<Vector2> profile =
            [new(foot - bevel, -half), new(foot, bevel - half), new(head, half - bevel), new(head - bevel, half)];

        var wall = part.Number("hollow", 0);
        // The inner wall runs on from the head back down to the foot, and looping then joins it to
        // the first point.
        if (wall > 0)
            profile.AddRange(new Vector2(head - wall, half), new Vector2(foot - wall, -half));
        Turn(solid, part, profile, looped: wall > 0);
    }

    public static void Cone(Solid solid, ShapePart part, ShapeData size)
    {
        var numbers = size.Numbers(2, 2);
        Turn(solid, part, [new(numbers[0], -numbers[1] / 2), new(0, numbers[1] / 2)]);
    }

    public static void Sphere(Solid solid, ShapePart part, ShapeData size)
    {
        var radii = size.Vector;
        var radius = MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z));
        Turn(solid, part, Arc(new Vector2(radius), Vector2.Zero, -90, 90, Rings(part, radius)));
        // The ball is turned at its largest radius and then squeezed, so the three radii apply to
        // x, y and z whichever way the part's axis points.
        solid.Deform(point => point * radii / radius);
    }

    public static void Dome(Solid solid, ShapePart part, ShapeData size)
    {
        var radii = size.Pair;
        // The arc's centre sits half the height below the origin, which leaves the dome centred.
        // It spans a quarter turn, so it takes half a sphere's rings, rounded up.
        Turn(solid, part, Arc(radii, new Vector2(0, -radii.Y / 2), 0, 90, (Rings(part, radii.X) + 1) / 2));
    }

    public static void Capsule(Solid solid, ShapePart part, ShapeData size)
    {
        var numbers = size.Numbers(2, 3);
        var (foot, head, half) = (numbers[0], numbers[^2], numbers[^1] / 2);
        var steps = Math.Max(Rings(part, foot) / 2, 1);
        // The height includes both round ends. The straight wall is simply the band between the
        // last point of the first arc and the first of the second.
        Turn(solid, part,
        [
            .. Arc(new Vector2(foot), new Vector2(0, foot - half), -90, 0, steps),
            .. Arc(new Vector2(head), new Vector2(0, half - head), 0, 90, steps),
        ]);
    }

    public static void Torus(Solid solid, ShapePart part, ShapeData size)
    {
        var radii = size.Numbers(2, 2);
        var sides = part.Count("rings", radii[1] > 2 * part.Grain ? 6 : 3, least: 3);
        Turn(solid, part, [.. Outlines.Circle(sides).Select(point => point * radii[1] + new Vector2(radii[0], 0))], looped: true);
    }

    public static void Lathe(Solid solid, ShapePart part, ShapeData profile)
    {
        var rows = profile.PaintedRows(part, least: 2, shortest: 2, longest: 2, out var paints);
        Turn(solid, part, [.. rows.Select(row => new Vector2(row))], part.Flag("loop"), paints);
    }

    private static int Rings(ShapePart part, float radius) =>
        part.Count("rings", Math.Max(part.Sides(radius) * 3 / 5, 2), least: 2);

    /// <summary>
    /// Both ends are included, so there is one point more than there are steps.
    /// </summary>
    private static List<Vector2> Arc(Vector2 radii, Vector2 centre, float from, float to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step =>
                centre + radii * Outlines.Direction(float.DegreesToRadians(float.Lerp(from, to, step / (float)steps)))),
    ];

    private static void Turn(Solid solid, ShapePart part, List<Vector2> profile, bool looped = false, Paint[]? paints = null)
    {
        var arc = part.Number("arc", 360);
        var whole = arc >= 360;
        var sides = part.Sides(profile.Max(point => point.X));
        // A full circle has one spoke for each side and no repeated end. A partial arc is centred
        // on 90 degrees, so an arc of 180 runs from 0 to 180.
        var spokes = whole ? Outlines.Circle(sides) : [.. Arc(Vector2.One, Vector2.Zero, 90 - arc / 2, 90 + arc / 2, sides)];
        var star = part.Number("star", 0);
        for (var i = 1; i < spokes.Length; i += 2)
            spokes[i] *= 1 - star;

        var rings = profile.ConvertAll(point => Array.ConvertAll(spokes, spoke => part.Point(spoke * point.X, point.Y)));
        if (looped)
            rings.Add(rings[0]);
        for (var i = 1; i < rings.Count; i++)
        {
            // A band wears the paint of the row it starts from. In an unlooped profile the last
            // row starts no band, so its paint appears only on the head cap.
            solid.Paint = paints?[i - 1] ?? solid.Paint;
            solid.Band(rings[i - 1], rings[i], whole);
        }

        if (!part.Flag("open"))
        {
            // A partial, unlooped shape needs points on the axis, so that its ends become slices
            // and its cut sides reach the middle.
            Vector3[] Hub(Vector2 point) => looped || whole ? [] : [part.Point(Vector2.Zero, point.Y)];
            var (foot, head) = (Hub(profile[0]), Hub(profile[^1]));
            if (!looped)
                CloseEnds(solid, [.. rings[0], .. foot], [.. rings[^1], .. head], paints);
            if (!whole)
            {
                solid.Cap([.. foot, .. rings.Select(ring => ring[0]), .. head]);
                // The second cut side is listed in reverse because it faces the opposite way to
                // the first.
                solid.Cap([.. head, .. Enumerable.Reverse(rings).Select(ring => ring[^1]), .. foot]);
            }
        }

        solid.FaceOutwards();
    }

    private static void CloseEnds(Solid solid, Vector3[] foot, Vector3[] head, Paint[]? paints)
    {
        solid.Paint = paints?[^1] ?? solid.Paint;
        solid.Cap(head);
        solid.Paint = paints?[0] ?? solid.Paint;
        solid.Cap([.. Enumerable.Reverse(foot)]);
    }
}
