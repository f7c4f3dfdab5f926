/*
 * Turns a landscape's hand-placed shapes and seeded noise into a grid of heights, with grids
 * beside it for woods and for distances from shore, sites and roads, which road laying and sowing
 * consult. All the work happens in the constructor, and its order matters: the inland grid feeds
 * both the woods and the natural heights, sites are pressed into those, and each road reads what
 * the sites and earlier roads left. The terrain takes its heights only after the last road is
 * laid, and is painted last.
 */
namespace Corvanth.Platform;

/// <summary>A landscape worked out: natural ground first, then sites levelled into it, then roads laid over both.</summary>
internal sealed class LandSurvey
{
    private const float CoarseCell = 8f;
    /// <summary>
    /// The sea bed nears this depth without reaching it: 90 m out it lies 11 × tanh 1, about 8.4 m,
    /// below sea level.
    /// </summary>
    private const float SeaDepth = 11f;
    private const float BeachHeight = 1.9f;
    private const float RoadShoulder = 12f;
    /// <summary>
    /// The distance grids start at this and only shrink, so a point that no site or road has
    /// reached still reads 1000.
    /// </summary>
    private const float FarAway = 1000f;

    private readonly Field _heights;

    public LandSurvey(Landscape land)
    {
        Land = land;
        // Must come before the woods and the heights, since both functions read it.
        Inland = MeasureInland();
        Woods = new Field(land.size, CoarseCell, WoodsAt);
        FromSites = new Field(land.size, land.cellSize, _ => FarAway);
        FromPaving = new Field(land.size, land.cellSize, _ => FarAway);
        FromTracks = new Field(land.size, land.cellSize, _ => FarAway);
        _heights = new Field(land.size, land.cellSize, NaturalHeight);

        foreach (LandSite site in land.sites.Values)
            BlendIn(site);
        foreach (LandSite site in land.sites.Values)
            Level(site);
        // List order decides who gives way: a course is worked out from the ground as earlier
        // roads left it, and meets them at their height.
        foreach (Road road in land.roads)
            Lay(new RoadCourse(road, _heights.At, IsSettled, lowest: land.seaLevel + 1.5f));

        Ground = new TerrainData { size = land.size, cells = Maths.RoundToInt(land.size / land.cellSize), layers = land.layers };
        Ground.SetHeights((x, z) => _heights[Maths.RoundToInt(x / land.cellSize), Maths.RoundToInt(z / land.cellSize)]);
        new GroundPainter(this).Paint();
    }

    public Landscape Land { get; }
    public TerrainData Ground { get; }
    public List<RoadCourse> Courses { get; } = [];

    /// <summary>Metres from the shore; below 0 at sea.</summary>
    public Field Inland { get; }

    /// <summary>0 in the open and 1 deep in a wood.</summary>
    public Field Woods { get; }

    /// <summary>Metres outside the edge of the nearest site, paved road and track.</summary>
    public Field FromSites { get; }

    public Field FromPaving { get; }
    public Field FromTracks { get; }

    public float FromRoads(Vector2 place) => MathF.Min(FromPaving.At(place), FromTracks.At(place));

    /// <summary>
    /// Also true where there is no site at all; one site that contains the place and isn't
    /// overgrown makes it false.
    /// </summary>
    public bool IsOvergrown(Vector2 place) => Land.sites.Values.All(site => site.overgrown || site.DistanceTo(place) > 0f);

    /// <summary>In degrees.</summary>
    public float SlopeAt(Vector2 place)
    {
        float reach = Land.cellSize;
        // Differences are taken over two cells, one to each side: with 4 m cells, a rise of 8 m
        // over those 8 m gives 45°.
        float across = _heights.At(place + new Vector2(reach, 0f)) - _heights.At(place - new Vector2(reach, 0f));
        float along = _heights.At(place + new Vector2(0f, reach)) - _heights.At(place - new Vector2(0f, reach));
        return MathF.Atan(new Vector2(across, along).Length() / (2f * reach)) * Maths.RadiansToDegrees;
    }

    /// <summary>Smooth noise in -1..1 whose features are about so many metres across.</summary>
    public float Waver(Vector2 place, float metres, int salt, int octaves = 2) =>
        Noise.Fractal(place.X / metres, place.Y / metres, octaves, Land.seed * 1000 + salt);

    private Field MeasureInland()
    {
        List<Vector2[]> coasts = Land.coasts.ConvertAll(coast => Plan.Smooth(coast, closed: true, spacing: 30f));
        var channels =
            Land.channels.ConvertAll(channel => (Line: Plan.Smooth(channel.points, closed: false, spacing: 30f), channel.width));
        return new Field(Land.size, CoarseCell, place =>
        {
            // Starts as open sea, so a landscape without coasts has no land. Distances count as
            // positive inside an outline, and the largest wins, which joins overlapping coasts
            // into one.
            float inland = -FarAway;
            foreach (Vector2[] coast in coasts)
                inland = MathF.Max(inland, Plan.DistanceToLine(place, coast) * (Plan.Encloses(coast, place) ? 1f : -1f));
            // Channels come after the coasts so that they cut through them. Doubling makes their
            // banks steeper: with a width of 20, the centre line gives -20, 10 m from it gives 0
            // and 25 m gives 30.
            foreach ((Vector2[] line, float width) in channels)
                inland = MathF.Min(inland, (Plan.DistanceToLine(place, line) - width / 2f) * 2f);
            return inland + 7f * Waver(place, 55f, salt: 1);
        });
    }

    private float WoodsAt(Vector2 place)
    {
        // At a woodland of 0.35 the noise is lowered by 0.135, so woods begin where it passes
        // 0.065 and are full from 0.205.
        float wild = Maths.SmoothStep(-0.07f, 0.07f, Waver(place, 170f, salt: 2, octaves: 3) + (Land.woodland - 0.5f) * 0.9f);
        // The noise alone can still pass the threshold at a woodland of 0, so that case is cut off
        // here.
        float woods = Land.woodland > 0f ? wild : 0f;
        foreach (Patch wood in Land.woods)
        {
            if (!wood.IsFarFrom(place))
                woods =
                    MathF.Max(woods, 1f - Maths.SmoothStep(0.8f, 1.1f, wood.Reach(place) + 0.25f * Waver(place, 40f, salt: 3)));
        }

        // Clearings and the bare strip by the shore apply to the woods placed by hand too.
        float clearing = Maths.SmoothStep(0.3f, 0.42f, Waver(place, 60f, salt: 4));
        return woods * (1f - clearing) * Maths.SmoothStep(22f, 40f, Inland.At(place));
    }

    private float NaturalHeight(Vector2 place)
    {
        float inland = Inland.At(place);

        // One gentle slope runs from the shallows up the beach, and eases off into the sea bed and the plain.
        float height =
            Land.seaLevel + (inland < 0f ? SeaDepth * MathF.Tanh(inland / 90f) : BeachHeight * MathF.Tanh(inland / 15f));
        float plain = Land.plain + Land.roll * 1.6f * Waver(place, 130f, salt: 5, octaves: 3);
        // Adds only what the beach hasn't already given: with the sea at 18 and the plain at 23,
        // that is 3.1 m on top of 1.9. A plain lower than the beach adds nothing, rather than
        // digging a hollow.
        height += MathF.Max(plain - Land.seaLevel - BeachHeight, 0f) * Maths.SmoothStep(15f, 110f, inland);

        float raised = 0f;
        foreach (Hill hill in Land.hills)
        {
            if (!hill.IsFarFrom(place))
                raised += hill.height * (1f - Maths.SmoothStep(
                    hill.top, 1f, hill.Reach(place) + 0.16f * Waver(place, 45f, salt: 6)));
        }

        // Ridges and gullies grow with the hill; where it meets the sea it ends in a cliff.
        float ridges = 1f + 0.16f * (0.3f - 2f * MathF.Abs(Waver(place, 60f, salt: 7, octaves: 3)));
        height += raised * ridges * Maths.SmoothStep(-3f, 11f, inland);

        // Heights up to 5 m below the ceiling are kept, and the rest are squeezed under it with no
        // crease: with a ceiling of 44.5, 39.5 stays and 44.5 becomes about 43.3.
        float rounding = Land.ceiling - 5f;
        return height < rounding ? height : rounding + 5f * MathF.Tanh((height - rounding) / 5f);
    }

    // The grid's triangles reach a cell beyond an edge, so that much more is levelled.
    private float Apron => Land.cellSize;

    private void BlendIn(LandSite site)
    {
        foreach ((int x, int z, Vector2 place) in _heights.Around(site.at, site.size.Length() / 2f + Apron + site.margin))
        {
            float outside = site.DistanceTo(place);
            // Full site height as far as the apron, then back to the existing ground across the
            // margin.
            _heights[x, z] = float.Lerp(site.height, _heights[x, z], Maths.SmoothStep(Apron, Apron + site.margin, outside));
            FromSites[x, z] = MathF.Min(FromSites[x, z], outside);
        }
    }

    /// <summary>Once more, since a neighbour's margin may have reached into it.</summary>
    private void Level(LandSite site)
    {
        foreach ((int x, int z, Vector2 place) in _heights.Around(site.at, site.size.Length() / 2f + Apron))
        {
            if (site.DistanceTo(place) <= Apron)
                _heights[x, z] = site.height;
        }
    }

    /// <summary>Whether a new road must meet the ground here as it is.</summary>
    private bool IsSettled(Vector2 place) => FromSites.At(place) < Apron || FromRoads(place) < Apron;

    private void Lay(RoadCourse course)
    {
        Field fromRoad = course.Road.paved ? FromPaving : FromTracks;
        float halfWidth = course.Road.width / 2f;
        foreach (((int x, int z), (float distance, float height)) in course.Nearest(_heights, halfWidth + Apron + RoadShoulder))
        {
            // Sites with their apron, and the surface of earlier roads, don't move at all; 4 m
            // further out the new road has its full say. This must be read before the distance
            // below is written, or the road would hold itself back.
            float freedom = Maths.SmoothStep(
                Apron, Apron + 4f, MathF.Min(FromSites[x, z], MathF.Min(FromPaving[x, z], FromTracks[x, z]) + Apron));
            // Level with the road to one apron past its edge, then fading out over the shoulder.
            float pull = 1f - Maths.SmoothStep(Apron, Apron + RoadShoulder, distance - halfWidth);
            _heights[x, z] = float.Lerp(_heights[x, z], height, pull * freedom);
            // Below 0 on the road itself.
            fromRoad[x, z] = MathF.Min(fromRoad[x, z], distance - halfWidth);
        }

        Courses.Add(course);
    }
}
