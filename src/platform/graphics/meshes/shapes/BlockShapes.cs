/*
 * Makes flat-sided shapes in the solid it is handed, reading options such as bevel and rounding
 * from the part. Wedge and Extrude reduce to an outline that Prism pushes along the part's axis,
 * while Hull and Rock gather points for Wrapping to cover. Box builds its own rings, and also
 * notes the box it surely fills as a core. Where rings are skinned, FaceOutwards follows, once the
 * skin is complete.
 */
namespace Corvanth.Platform;

/// <summary>Shapes with flat sides: boxes, ramps, outlines pushed into solids, and skins round points.</summary>
internal static class BlockShapes
{
    public static void Box(Solid solid, ShapePart part, ShapeData size)
    {
        // Two corners in any order give a box in that place; a plain size is centred, so (2, 1, 4)
        // runs from (-1, -0.5, -2) to (1, 0.5, 2).
        var (min, max) = size is { IsList: true, Items: [{ IsList: true } from, var to] }
            ? Solid.Extent([from.Vector, to.Vector])
            : (size.Vector / -2, size.Vector / 2);
        var half = (max - min) / 2;
        // No bevel may pass the middle of the thinnest side, or opposite bevels would cross.
        var bevel = MathF.Min(part.Bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (bevel <= 0)
        {
            solid.Box(min, max);
            // A core is a matrix that takes the cube from -1 to 1 onto the filled box, hence the
            // scale by half sizes.
            solid.Cores.Add(Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation((min + max) / 2));
            return;
        }

        var across = part.Across(half);
        var length = half[part.Axis];
        var rim = Outlines.Chamfered(across, bevel);
        var end = Outlines.Chamfered(across - new Vector2(bevel), 0);
        // Four rings along the axis: with a half length of 1 and a bevel of 0.1 they lie at -1,
        // -0.9, 0.9 and 1, the outer two drawn in by the bevel.
        solid.Skin(
            [part.Ring(end, -length), part.Ring(rim, bevel - length), part.Ring(rim, length - bevel), part.Ring(end, length)]);
        solid.FaceOutwards();
        solid.Deform(point => point + (min + max) / 2);

        // Bevelled on every edge, it still fills the box that lies a bevel inside it.
        if (bevel < MathF.Min(half.X, MathF.Min(half.Y, half.Z)))
            solid.Cores.Add(Matrix4x4.CreateScale(half - new Vector3(bevel)) * Matrix4x4.CreateTranslation((min + max) / 2));
    }

    public static void Wedge(Solid solid, ShapePart part, ShapeData size)
    {
        var half = size.Vector / 2;
        // The profile is drawn in z and y and pushed along x: the ramp rises from the foot at -z
        // to full height at +z.
        Prism(solid, part with { Axis = 0 }, [new(-half.Z, -half.Y), new(half.Z, -half.Y), new(half.Z, half.Y)], half.X * 2);
    }

    public static void Extrude(Solid solid, ShapePart part, ShapeData outline)
    {
        var given = outline.Rows(least: 3, shortest: 2, longest: 3);
        Vector2 At(int i) => new(given[(i + given.Length) % given.Length]);

        var rounding = part.Number("round", 0);
        List<Vector2> points = [];
        for (var i = 0; i < given.Length; i++)
        {
            // Of equal neighbours only the last is kept. As the index wraps round, an outline that
            // repeats its first point at the end is closed properly too.
            if (At(i) == At(i + 1))
                continue;

            // A third number in a row overrides the common rounding. Corners stay sharp if the
            // radius is within three grains, or if the point before is the same and so gives no
            // direction.
            var reach = given[i].Length > 2 ? given[i][2] : rounding;
            points.AddRange(
                reach > 3 * part.Grain && At(i - 1) != At(i) ? Outlines.Rounded(At(i - 1), At(i), At(i + 1), reach) : [At(i)]);
        }

        Prism(solid, part, [.. points], part.Data.Required("depth").Number);
    }

    public static void Hull(Solid solid, ShapePart part, ShapeData points)
    {
        var corners = points.Rows(least: 3, shortest: 3, longest: 3).Select(row => new Vector3(row)).ToList();
        // Corners on the plane x = 0 mirror onto themselves, and Distinct removes the doubles
        // before wrapping.
        if (part.Flag("symmetric"))
            corners.AddRange(corners.ConvertAll(corner => corner with { X = -corner.X }));
        Wrapping.Wrap(solid, [.. corners.Distinct()]);
    }

    /// <summary>A skin round points spread unevenly over a ball, stretched to fill the size given.</summary>
    public static void Rock(Solid solid, ShapePart part, ShapeData size)
    {
        const float GoldenAngle = 2.39996f;
        var count = part.Count("points", 16, least: 5);
        // Coarse levels get fewer points unless a list is given: a size of (2, 4, 4), 6 long, with
        // a grain of 0.25 allows 8. The cap never falls below 7, though a smaller count asked for
        // stands.
        if (part.Grain > 0 && part["points"] is not { IsList: true })
            count = Math.Min(count, Math.Max(7, (int)(size.Vector.Length() / part.Grain / 3)));

        var roughness = part.Number("rough", 0.5f);
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            // Heights are evenly spaced and stop short of the poles: 16 points run from 0.9375
            // down to -0.9375. Turning by the golden angle each time keeps neighbours from lining
            // up.
            var height = 1 - 2 * (i + 0.5f) / count;
            var around = Outlines.Direction(i * GoldenAngle + part.Chance(-1) * MathF.PI) * MathF.Sqrt(1 - height * height);
            // Points on a ball lie closer as their number grows, by its square root, so the jitter
            // shrinks alike.
            var direction = new Vector3(around.X, height, around.Y) + part.Chance3(i) * roughness * 2 / MathF.Sqrt(count);
            points[i] = Vector3.Normalize(direction) * (1 + part.Chance(i + count) * roughness * 0.25f);
        }

        var (min, max) = Solid.Extent(points);
        Wrapping.Wrap(solid, points);
        // The jitter leaves the extent uneven, so it is measured and stretched to fill the size
        // exactly.
        var stretch = size.Vector / (max - min);
        solid.Deform(point => (point - (min + max) / 2) * stretch);
    }

    public static void Sheet(Solid solid, ShapePart part, ShapeData points)
    {
        solid.Cap([.. points.Rows(least: 3, shortest: 3, longest: 3).Select(row => new Vector3(row))]);
        solid.AddBackFaces();
    }

    public static void Prism(Solid solid, ShapePart part, Vector2[] outline, float depth)
    {
        var rim = Outlines.Anticlockwise(outline);
        var half = depth / 2;
        // Held to half the depth, so that the two middle rings can meet but not change places.
        var bevel = MathF.Min(part.Bevel, half);
        var end = bevel > 0 ? Outlines.Inset(rim, bevel) : rim;
        solid.Skin([part.Ring(end, -half), part.Ring(rim, bevel - half), part.Ring(rim, half - bevel), part.Ring(end, half)]);
        solid.FaceOutwards();
    }
}
