/*
 * Paints a square picture of the land in plain arrays, without the renderer. The constructor
 * gathers trees and roofs from the land and scene, and Draw then lays down ground, woods, roads
 * and roofs, each over what came before. PaintGround must run first, as it fills both the colours
 * that later steps blend into and the heights that decide whether a roof shows. Rows run from
 * south to north until Draw flips them while packing the pixels.
 */
namespace Corvanth.Platform;

/// <summary>Draws a landscape from above, north up: shaded ground with contours, sea by depth, woods, roads and roofs.</summary>
public sealed class LandChart
{
    private const int Side = 1280;
    private const float ContourMetres = 4f;
    private const float DeepMetres = 9f;
    private const float TreeRadius = 2.6f;

    /// <summary>Models narrower or lower than this are clutter, and wider ones are the land itself.</summary>
    private const float SmallestRoof = 2f;

    private const float LargestRoof = 100f;

    private static readonly Colour Shallows = new(0.42f, 0.67f, 0.7f);
    private static readonly Colour Depths = new(0.13f, 0.29f, 0.38f);
    private static readonly Colour Paper = new(0.8f, 0.78f, 0.66f);
    private static readonly Colour Wood = new(0.19f, 0.34f, 0.22f);
    private static readonly Colour RoadEdge = new(0.27f, 0.25f, 0.21f);
    private static readonly Colour Paved = new(0.91f, 0.86f, 0.73f);
    private static readonly Colour Track = new(0.72f, 0.6f, 0.42f);

    private readonly Landscape _land;
    private readonly float _pixelsPerMetre;
    private readonly Colour[] _colours = new Colour[Side * Side];
    private readonly float[] _heights = new float[Side * Side];

    /// <summary>What is read from the scene and the land on the main thread, so that any thread can paint.</summary>
    private readonly List<Roof> _roofs = [];

    private readonly List<ScatterSpot> _trees = [];

    private LandChart(Landscape land)
    {
        (_land, _pixelsPerMetre) = (land, Side / land.size);
        // The ground has to exist before Draw samples its heights and colours.
        land.Ground.Generate();
        foreach (string kind in land.scatter.Keys.Where(kind => land.scatter[kind].seenFromAfar))
            _trees.AddRange(land.SpotsOf(kind));
        foreach (Model model in Scene.FindAll<Model>().Where(IsBuilding))
            _roofs.Add(new Roof(model.Mesh!, model.Object.WorldMatrix, model.Object.Rotation, model.Tint));
    }

    /// <summary>A building's model, as it stands.</summary>
    private readonly record struct Roof(Mesh Mesh, Matrix4x4 Pose, Quaternion Turn, Colour Tint);

    /// <summary>
    /// The chart of a land, with the buildings that stand in the scene now. Where pictures are drawn, it is painted on
    /// workers from now on, since a world's first frame shows it on the corner map; elsewhere it waits to be asked for.
    /// </summary>
    public static Picture Of(Landscape land)
    {
        // The chart is built inside the delegate here, so the scene is read when the picture is
        // asked for and not before.
        if (Scenery.Current.Photographer is null)
            return Picture.Drawn(Side, Side, () => new LandChart(land).Draw());

        // The constructor runs here, on the calling thread, and only Draw goes to a worker.
        // Wrapping the whole expression in a lambda would move the reading of the scene to the
        // worker as well.
        Task<uint[]> painting = Task.Run(new LandChart(land).Draw);
        // Waits if the painting isn't finished, and throws the painter's own exception if it
        // failed.
        return Picture.Drawn(Side, Side, () => painting.GetAwaiter().GetResult());
    }

    private uint[] Draw()
    {
        Parallel.For(0, Side, PaintGround);
        PaintWoods();
        // The edges of all roads come before any surface, so where two roads meet no dark edge
        // cuts across the other.
        PaintRoads(verge: 1f, _ => RoadEdge);
        PaintRoads(verge: 0f, road => road.paved ? Paved : Track);
        foreach (Roof roof in _roofs)
            PaintRoof(roof);

        var pixels = new uint[Side * Side];
        // Turns the rows over, as the picture's first row is the north: index 0, the south-west
        // corner, lands at the start of the last row.
        for (int i = 0; i < pixels.Length; i++)
            pixels[(Side - 1 - i / Side) * Side + i % Side] = _colours[i].Packed;
        return pixels;
    }

    private void PaintGround(int row)
    {
        TerrainData ground = _land.Ground;
        for (int column = 0; column < Side; column++)
        {
            Vector2 place = new Vector2(column + 0.5f, row + 0.5f) / _pixelsPerMetre;
            float height = ground.HeightAt(place.X, place.Y);
            // The root darkens the shallows quickly: 2.25 m of water, a quarter of the full depth,
            // is already halfway to the deep colour.
            var sea = Colour.Lerp(Shallows, Depths, MathF.Sqrt(Maths.Clamp01((_land.seaLevel - height) / DeepMetres)));
            // Blends sea into land over 16 cm of height, so that the shore has no jagged edge.
            float dryness = Maths.InverseLerp(_land.seaLevel - 0.08f, _land.seaLevel + 0.08f, height);
            _colours[row * Side + column] = dryness > 0f ? Colour.Lerp(sea, DryColour(ground, place, height), dryness) : sea;
            _heights[row * Side + column] = height;
        }
    }

    private Colour DryColour(TerrainData ground, Vector2 place, float height)
    {
        (int x, int z) = (ground.CellAt(place.X), ground.CellAt(place.Y));
        Vector2 within = place / ground.CellSize - new Vector2(x, z);
        Colour south = Colour.Lerp(ground.ColourOf(x, z), ground.ColourOf(x + 1, z), within.X);
        Colour north = Colour.Lerp(ground.ColourOf(x, z + 1), ground.ColourOf(x + 1, z + 1), within.X);

        // Lit from the north-west, as maps are.
        var slope = new Vector2(RiseAcross(place, Vector2.UnitX), RiseAcross(place, Vector2.UnitY));
        // Ground that rises eastward faces west and brightens, and ground that rises northward
        // darkens. A rise of 0.2 to the east gives 1.15.
        float light = Maths.Clamp(1f + 0.75f * (slope.X - slope.Y), 0.62f, 1.25f);
        // Metres of height to the nearest contour, which lie at 2.3, 6.3, 10.3 and so on.
        float offContour = MathF.Abs(Maths.Repeat(height - 0.3f, ContourMetres) - ContourMetres / 2f);
        // Dividing by the slope turns height into distance on the map, which keeps lines equally
        // thin on steep and gentle ground. At 1 pixel per metre and a slope of 0.5, being 0.3 m
        // off is 0.6 pixels and leaves half the line's strength. The floor of 0.02 prevents
        // division by zero on level ground.
        float contour = Maths.Clamp01(1.1f - offContour * _pixelsPerMetre / MathF.Max(slope.Length(), 0.02f));
        return Colour.Lerp(Colour.Lerp(south, north, within.Y), Paper, 0.14f) * (light * (1f - 0.16f * contour));
    }

    /// <summary>
    /// Rise over run between the points one cell to either side: 2 m higher across 4 m gives 0.5.
    /// </summary>
    private float RiseAcross(Vector2 place, Vector2 direction)
    {
        Vector2 step = direction * _land.cellSize;
        return (_land.HeightAt(place + step) - _land.HeightAt(place - step)) / (2f * _land.cellSize);
    }

    /// <summary>
    /// Overlapping trees deepen the colour: one dab covers 0.6 of what lies beneath, two cover
    /// 0.84.
    /// </summary>
    private void PaintWoods()
    {
        foreach (ScatterSpot tree in _trees)
            Dab(tree.Position.XZ, TreeRadius * tree.Scale, Wood, strength: 0.6f);
    }

    /// <summary>
    /// A road is a row of discs, so it looks unbroken only while the course's points lie closer
    /// together than its width.
    /// </summary>
    private void PaintRoads(float verge, Func<Road, Colour> colourOf)
    {
        foreach (RoadCourse course in _land.Survey.Courses)
        {
            foreach (Vector3 point in course.Points)
                Dab(point.XZ, course.Road.width / 2f + verge, colourOf(course.Road), strength: 1f);
        }
    }

    private void Dab(Vector2 place, float metres, Colour colour, float strength)
    {
        (Vector2 centre, float radius) = (place * _pixelsPerMetre, metres * _pixelsPerMetre);
        foreach ((int index, Vector2 pixel) in PixelsIn(centre - new Vector2(radius + 1f), centre + new Vector2(radius + 1f)))
        {
            // Full until half a pixel inside the rim and nothing from half a pixel outside, which
            // smooths the edge. The box above is a pixel wider to hold that fade.
            float cover = Maths.Clamp01(radius + 0.5f - Vector2.Distance(pixel, centre));
            _colours[index] = Colour.Lerp(_colours[index], colour, cover * strength);
        }
    }

    /// <summary>
    /// The longer side on the plan is what counts, so a wall 10 m by 0.3 m passes. The check for a
    /// mesh is what lets the constructor use it without another.
    /// </summary>
    private static bool IsBuilding(Model model) =>
        model is { CastsShadow: true, Mesh: not null, Bounds.Size: var size }
        && MathF.Max(size.X, size.Z) is > SmallestRoof and < LargestRoof
        && model.GetInParents<Body>() is null
        && model.GetInParents<Strewn>() is null;

    private void PaintRoof(Roof roof)
    {
        MeshVertex[] vertices = roof.Mesh.Vertices;
        // Each three vertices in a row are one triangle, and the first one's normal and colour
        // serve for the whole face.
        for (int i = 0; i < vertices.Length; i += 3)
        {
            Vector3 normal = roof.Turn * vertices[i].Normal;
            // Leaves out faces that look down or stand nearly upright, which cover little or
            // nothing from above.
            if (normal.Y < 0.2f)
                continue;

            Colour paint = new Colour(vertices[i].R / 255f, vertices[i].G / 255f, vertices[i].B / 255f) * roof.Tint;
            // Light comes from the north-west as it does on the ground; a flat roof gets 0.95.
            Colour lit = paint * (0.95f + 0.35f * (normal.Z - normal.X));
            PaintFace(Corner(i), Corner(i + 1), Corner(i + 2), lit with { A = 1f });
        }

        Vector3 Corner(int index) => Vector3.Transform(vertices[index].Position, roof.Pose);
    }

    /// <summary>
    /// Fills one triangle, testing each pixel against the height already stored, so the roofs can
    /// come in any order and the highest shows.
    /// </summary>
    private void PaintFace(Vector3 first, Vector3 second, Vector3 third, Colour colour)
    {
        (Vector2 a, Vector2 b, Vector2 c) = (first.XZ * _pixelsPerMetre, second.XZ * _pixelsPerMetre, third.XZ * _pixelsPerMetre);
        float area = Cross(b - a, c - a);
        foreach ((int index, Vector2 pixel) in PixelsIn(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))))
        {
            // Each corner's share of the pixel, adding up to 1: a third each at the middle.
            // Dividing by the signed area makes them positive inside whichever way the triangle
            // winds.
            Vector3 shares = new Vector3(Cross(c - b, pixel - b), Cross(a - c, pixel - c), Cross(b - a, pixel - a)) / area;
            float height = Vector3.Dot(shares, new Vector3(first.Y, second.Y, third.Y));
            if (shares is { X: >= 0f, Y: >= 0f, Z: >= 0f } && height > _heights[index])
                (_heights[index], _colours[index]) = (height, colour);
        }
    }

    private static float Cross(Vector2 left, Vector2 right) => left.X * right.Y - left.Y * right.X;

    /// <summary>
    /// Yields the pixels of a box, cut to the picture's borders; a box wholly outside yields none.
    /// </summary>
    private static IEnumerable<(int Index, Vector2 Centre)> PixelsIn(Vector2 min, Vector2 max)
    {
        for (int row = Math.Max((int)min.Y, 0); row <= Math.Min((int)max.Y, Side - 1); row++)
        {
            for (int column = Math.Max((int)min.X, 0); column <= Math.Min((int)max.X, Side - 1); column++)
                yield return (row * Side + column, new Vector2(column + 0.5f, row + 0.5f));
        }
    }
}
