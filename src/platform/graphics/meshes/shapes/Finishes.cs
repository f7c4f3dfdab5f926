namespace Corvanth.Platform;

/// <summary>What may be done to any shape before it is placed: bending it, and shading its surface.</summary>
internal static class Finishes
{
    public static void Reshape(Solid solid, ShapePart part)
    {
        if (part["taper"] is not null || part["shear"] is not null)
            Taper(solid, part, part["taper"]?.Pair ?? Vector2.One, part["shear"]?.Pair ?? Vector2.Zero);
        if (part["jitter"] is { } jitter)
            Jitter(solid, part, jitter.Vector);
        if (part.Flag("twoSided"))
            solid.AddBackFaces();
    }

    /// <summary>Divides the faces that wear the part's own colour into boards, courses or tiles.</summary>
    public static void Planks(Solid solid, ShapePart part)
    {
        var spacing = part["planks"]?.Vector ?? Vector3.Zero;
        var depth = part.Number("seam", 0.16f);
        int[] axes = [.. ((int[])[1, 2, 0]).Where(axis => spacing[axis] > MathF.Max(6 * part.Grain, 0.001f))];
        if (axes.Length == 0)
            return;

        IEnumerable<Facet> Divide(Facet facet, int next, int row)
        {
            if (next == axes.Length)
            {
                facet.ShadeInPlace(new Vector3(1 + part.Chance(row) * depth * 0.4f));
                return [facet];
            }

            var axis = axes[next];
            if (MathF.Abs(facet.Normal[axis]) > 0.98f)
                return Divide(facet, next + 1, row);

            var start = (row & 1) * spacing[axis] / 2;
            var seam = next == 0 ? depth : depth / 3;
            return Strips(facet, axis, start, spacing[axis], seam)
                .SelectMany(strip => Divide(strip.Facet, next + 1, row * 64 + strip.Index));
        }

        solid.Facets = [.. solid.Facets.SelectMany(facet => facet.Paint == part.Paint ? Divide(facet, 0, 0) : [facet])];
    }

    /// <summary>
    /// Brightness follows a face's direction, so the pieces of one flat side stay alike. The facets are the shape's own,
    /// just made, and are shaded where they lie, as are those of a placed copy when it is weathered.
    /// </summary>
    public static void Vary(Solid solid, ShapePart part)
    {
        var wave = part.Chance3(-2) * 9 + new Vector3(14);
        var offset = part.Chance(-3) * MathF.PI;
        foreach (var facet in solid.Facets)
        {
            var phase = Vector3.Dot(facet.Normal, wave) + offset;
            var warmth = MathF.Sin(phase * 1.7f) * 0.3f;
            var shade = Vector3.One + (new Vector3(MathF.Sin(phase)) + new Vector3(warmth, 0, -warmth)) * part.Variation;
            facet.ShadeInPlace(shade);
        }
    }

    /// <summary>Gives the faces that look up another colour, and lets the colour run into another towards the top.</summary>
    public static void Weather(Solid solid, ShapePart part)
    {
        if (part.PaintOf("fade") is { } fade)
        {
            var (min, max) = solid.Extent();
            var height = MathF.Max(max.Y - min.Y, Facet.Tolerance);
            var ratio = Channels(fade.Colour) / Vector3.Max(Channels(part.Paint.Colour), new Vector3(0.01f));
            foreach (var facet in solid.Facets)
                facet.ShadeInPlace(at => Vector3.Lerp(Vector3.One, ratio, (at.Y - min.Y) / height));
        }

        if (part.PaintOf("top") is { } top)
        {
            solid.Facets = solid.Facets.ConvertAll(facet => facet.Normal.Y > 0.8f ? facet with { Paint = top } : facet);
            if (top.Colour.A < 1)
                solid.Cores.Clear();
        }

        if (part.PaintOf("tint") is { } tint)
        {
            foreach (var facet in solid.Facets)
                facet.ShadeInPlace(Channels(tint.Colour));
        }
    }

    private static Vector3 Channels(Colour colour) => new(colour.R, colour.G, colour.B);

    /// <summary>
    /// Each strip darkens towards its upper edge, as if in the shadow of the one that laps over it. The strips are the
    /// facet's own pieces, or the facet itself, and are shaded where they lie.
    /// </summary>
    private static IEnumerable<(Facet Facet, int Index)> Strips(Facet facet, int axis, float start, float spacing, float seam)
    {
        var direction = Vector3.Zero;
        direction[axis] = 1;
        var index = (int)MathF.Floor((facet.Corners.Min(corner => corner.Position[axis]) - start) / spacing);
        for (Facet? rest = facet; rest is not null; index++)
        {
            var middle = start + (index + 0.5f) * spacing;
            var (beyond, strip) = rest.Split(new Plane(direction, -middle - spacing / 2));
            rest = beyond;
            if (strip is null)
                continue;

            strip.ShadeInPlace(at => new Vector3(1 - seam * (at[axis] - middle) / spacing));
            yield return (strip, index);
        }
    }

    private static void Taper(Solid solid, ShapePart part, Vector2 scale, Vector2 shift)
    {
        var (min, max) = solid.Extent();
        var centre = part.Across((min + max) / 2);
        var length = MathF.Max((max - min)[part.Axis], Facet.Tolerance);
        solid.Deform(point =>
        {
            var share = (point - min)[part.Axis] / length;
            var across = centre + (part.Across(point) - centre) * Vector2.Lerp(Vector2.One, scale, share) + shift * share;
            return part.Point(across, point[part.Axis]);
        });
    }

    /// <summary>The push is a smooth function of position, so corners that meet go on meeting.</summary>
    private static void Jitter(Solid solid, ShapePart part, Vector3 reach)
    {
        var (min, max) = solid.Extent();
        var frequency = 70 / MathF.Max((max - min).Length(), Facet.Tolerance);
        float Push(Vector3 point, int axis) =>
            MathF.Sin(
                Vector3.Dot(point, part.Chance3(axis - 10) + new Vector3(0.3f)) * frequency + part.Chance(axis - 20) * MathF.PI);

        solid.Deform(point => point + reach * new Vector3(Push(point, 0), Push(point, 1), Push(point, 2)));
    }
}
