/*
 * Builds the full mesh first, then coarser versions of it for greater distances. Make picks the
 * distances and decides which levels to keep, while MakeLevel assembles the definition afresh for
 * one distance and feeds the resulting facets to a MeshBuilder as triangles. Distance reaches the
 * shapes only as Level and Grain, so the first level, at distance 0, has a grain of 0.
 */
namespace Corvanth.Platform;

/// <summary>Makes a mesh's levels of detail from its definition.</summary>
internal static class MeshMaker
{
    /// <summary>What a pixel and a half covers, for each metre of distance.</summary>
    private const float GrainPerMetre = 0.0025f;

    private const int FewTriangles = 48;

    /// <summary>An unasked-for level is only worth a draw of its own if it has at most this share of the triangles.</summary>
    private const float WorthwhileShare = 0.7f;

    private const float GroundShade = 0.72f;

    public static MeshLevel[] Make(DataNode definition)
    {
        List<MeshLevel> levels = [MakeLevel(definition, 0, 0f)];
        if (levels[0].TriangleCount == 0)
            throw definition.Error("the mesh has no faces");

        float[]? asked = definition["levels"]?.Read<float[]>();
        float size = levels[0].Vertices.Aggregate(Bounds.Empty, (box, vertex) => box.Including(vertex.Position)).Size.Length();
        // Small meshes change level at multiples of their diagonal, and large ones at a
        // slower-growing distance: a size of 2 gives 20 and 60, a size of 10 gives 35 and 110.
        float[] distances = asked ?? [MathF.Min(size * 10f, 25f + size), MathF.Min(size * 30f, 80f + 3f * size)];
        // Levels that were asked for skip both triangle tests and are dropped only when empty.
        // Otherwise each is measured against the last level kept, so a rejected one does not end
        // the search.
        for (int i = 0; i < distances.Length && (asked is not null || levels[^1].TriangleCount > FewTriangles); i++)
        {
            MeshLevel level = MakeLevel(definition, i + 1, distances[i]);
            if (level.TriangleCount > 0
                && (asked is not null || level.TriangleCount <= levels[^1].TriangleCount * WorthwhileShare))
                levels.Add(level);
        }

        return [.. levels];
    }

    private static MeshLevel MakeLevel(DataNode definition, int level, float distance)
    {
        var whole = new ShapePart(new ShapeData(definition.Without(Assembler.MeshKeys)))
        {
            Level = level,
            Grain = distance * GrainPerMetre
        };
        float grounded = definition.Read("grounded", 0f);
        var builder = new MeshBuilder();

        Colour ColourAt(Facet facet, Facet.Corner corner)
        {
            // Light rises from GroundShade at height 0 to full at the grounded height. Testing for
            // more than 0 also avoids dividing by zero.
            float light = grounded > 0f ? Maths.Lerp(GroundShade, 1f, corner.Position.Y / grounded) : 1f;
            return facet.Paint.Colour * new Colour(corner.Shade.X, corner.Shade.Y, corner.Shade.Z) * light;
        }

        List<Solid> solids = Assembler.Assemble(whole);
        builder.Cores.AddRange(solids.SelectMany(solid => solid.Cores));
        // This must agree with the fan below: a facet of n corners makes n - 2 triangles, so one
        // of 4 corners counts as 6 vertices.
        builder.Expect(solids.Sum(solid => solid.Facets.Sum(facet => 3 * (facet.Corners.Length - 2))));
        foreach (Facet facet in solids.SelectMany(solid => solid.Facets))
        {
            builder.Emission = facet.Paint.Glow;
            // A fan from the first corner covers the facet without overlap because facets are
            // convex.
            for (int i = 2; i < facet.Corners.Length; i++)
            {
                (Facet.Corner a, Facet.Corner b, Facet.Corner c) = (facet.Corners[0], facet.Corners[i - 1], facet.Corners[i]);
                builder.Triangle(a.Position, b.Position, c.Position, ColourAt(facet, a), ColourAt(facet, b), ColourAt(facet, c));
            }
        }

        return builder.ToLevel(distance);
    }
}
