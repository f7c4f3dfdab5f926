/*
 * Divides the facets of a solid by the planes of a convex tool, where inside means behind all of
 * them. Divide does this for one facet: Cut discards the inside piece and lines the hole with the
 * tool's own faces, while Repaint keeps it in the tool's paint. Both change the solid in place and
 * assume a convex tool, which IsConvex can test beforehand.
 */
namespace Corvanth.Platform;

/// <summary>Cuts a convex tool out of a solid, or paints the part of the solid's surface that lies inside the tool.</summary>
internal static class Carving
{
    public static void Cut(Solid solid, Solid tool)
    {
        var planes = Planes(tool);
        List<Facet> kept = [], removed = [];
        foreach (var facet in solid.Facets)
        {
            if (Divide(facet, planes, kept) is { } inside)
                removed.Add(inside);
        }

        // Splitting the tool's faces along the planes of the removed facets leaves pieces that
        // don't cross those surfaces, so one test point can speak for a piece.
        var rim = removed.ConvertAll(facet => facet.Plane);
        foreach (var wall in tool.Facets)
        {
            var pieces = rim.Aggregate(new List<Facet> { wall }, SplitAll);
            // A piece lines the hole only if there is solid just beyond it. The test point sits a
            // little outside the tool, clear of the face itself, and the solid must still have its
            // old facets here.
            var lining = pieces.FindAll(piece => Encloses(solid, piece.Centre + piece.Normal * 10 * Facet.Tolerance));
            // If all pieces stay, the undivided face is used to save facets. Flipping turns it to
            // look into the hole.
            kept.AddRange((lining.Count == pieces.Count ? [wall] : lining).Select(piece => piece.Flipped()));
        }

        solid.Facets = kept;
        // A core might reach across the new hole, so none can be kept.
        solid.Cores.Clear();
    }

    public static void Repaint(Solid solid, Solid tool)
    {
        var planes = Planes(tool);
        List<Facet> facets = [];
        foreach (var facet in solid.Facets)
        {
            if (Divide(facet, planes, facets) is { } inside)
                facets.Add(inside with { Paint = tool.Paint });
        }

        solid.Facets = facets;
        // Paint with an alpha under 1 lets the inside show, so the solid no longer counts as
        // filled.
        if (tool.Paint.Colour.A < 1)
            solid.Cores.Clear();
    }

    public static bool IsConvex(Solid solid)
    {
        foreach (var plane in Planes(solid))
        {
            foreach (var facet in solid.Facets)
            {
                foreach (var corner in facet.Corners)
                {
                    // The slack of 50 tolerances lets through rounding in nearly flat faces.
                    // Written as a negation, the test also turns down a position that is not a
                    // number.
                    if (!(Plane.DotCoordinate(plane, corner.Position) < 50 * Facet.Tolerance))
                        return false;
                }
            }
        }

        return true;
    }

    private static List<Plane> Planes(Solid solid) => solid.Facets.ConvertAll(facet => facet.Plane);

    /// <summary>Returns the piece behind all the planes and adds the rest to a list. A facet they miss stays whole.</summary>
    private static Facet? Divide(Facet facet, List<Plane> planes, List<Facet> outside)
    {
        List<Facet>? offcuts = null;
        var rest = facet;
        foreach (var plane in planes)
        {
            var (front, back) = rest.Split(plane);
            // Wholly in front of one plane means outside the tool, so the uncut facet is added and
            // earlier offcuts are forgotten.
            if (back is null)
            {
                outside.Add(facet);
                return null;
            }

            if (front is not null)
                (offcuts ??= []).Add(front);
            rest = back;
        }

        // Only a facet that really reaches into the tool is left in pieces.
        if (offcuts is not null)
            outside.AddRange(offcuts);
        return rest;
    }

    private static List<Facet> SplitAll(List<Facet> facets, Plane plane)
    {
        List<Facet> pieces = new(facets.Count + 1);
        foreach (var facet in facets)
        {
            var (front, back) = facet.Split(plane);
            if (front is not null)
                pieces.Add(front);
            if (back is not null)
                pieces.Add(back);
        }

        return pieces;
    }

    /// <summary>Seen from inside, a closed surface covers the whole sphere of directions; from outside it cancels out.</summary>
    private static bool Encloses(Solid solid, Vector3 point)
    {
        var solidAngle = 0f;
        foreach (var facet in solid.Facets)
        {
            // Each facet is treated as a fan of triangles from its first corner, seen as
            // directions from the point.
            var a = Vector3.Normalize(facet.Corners[0].Position - point);
            for (var i = 2; i < facet.Corners.Length; i++)
            {
                var b = Vector3.Normalize(facet.Corners[i - 1].Position - point);
                var c = Vector3.Normalize(facet.Corners[i].Position - point);
                var volume = Vector3.Dot(a, Vector3.Cross(b, c));
                // The signed solid angle of one triangle; Atan2 keeps it right when the second
                // term is negative, for a triangle that fills much of the view.
                solidAngle += 2 * MathF.Atan2(volume, 1 + Vector3.Dot(a, b) + Vector3.Dot(b, c) + Vector3.Dot(c, a));
            }
        }

        // The sum is near 4π inside and near 0 outside, so 2π is the midpoint and leaves the most
        // room for rounding.
        return solidAngle > MathF.Tau;
    }
}
