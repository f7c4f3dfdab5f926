using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>
/// A world's land, from (0, 0) to (size, size). Coasts, hills, sites and roads are placed by hand; the seed only varies what
/// lies between them. It is worked out on first use.
/// </summary>
[Unchanging]
public sealed class Landscape : Asset
{
    public int seed;
    public float size = 1024f;

    /// <summary>Metres between grid points.</summary>
    public float cellSize = 4f;

    public float seaLevel = 18f;

    /// <summary>The height of the land away from the sea, before hills.</summary>
    public float plain = 23f;

    /// <summary>How far the plain swells and dips.</summary>
    public float roll = 2.5f;

    /// <summary>Hills are rounded off below this height.</summary>
    public float ceiling = 44.5f;

    /// <summary>The share of the land that is wooded, beyond the woods placed by hand.</summary>
    public float woodland = 0.35f;

    /// <summary>The outline of each piece of dry land; a smooth line is drawn through the points.</summary>
    public List<Vector2[]> coasts = [];

    public List<Inlet> channels = [];
    public List<Hill> hills = [];
    public List<Patch> woods = [];
    public Dictionary<string, LandSite> sites = [];
    public List<Road> roads = [];

    /// <summary>The ground is painted with those named "Sand", "Soil", "Rock", "Road", "Dry Grass" and "Moss".</summary>
    public List<TerrainLayer> layers = [];

    public Dictionary<string, Scatter> scatter = [];

    /// <summary>
    /// Ground patches put by as a streamed world opens. While the player travels, the patches of the land ahead are made
    /// before those behind are let go, and the drive across such a world needs about this many more than standing still.
    /// </summary>
    private const int PatchesForTravel = 40;

    /// <summary>
    /// The painted plants put by for, and the squares that they are lent to, as a streamed world opens: the land ahead
    /// comes in before that behind goes, and each square of 256 metres holds a few thousand.
    /// </summary>
    private const int PlantsForTravel = 3 * 8192, SquaresForTravel = 3;

    private readonly ConcurrentDictionary<(Vector2 Corner, float Size), TerrainData> _squares = new();
    private readonly ConcurrentDictionary<(Vector2 Corner, float Size), Mesh> _farMeshes = new();
    private readonly ConcurrentDictionary<string, Lazy<List<ScatterSpot>>> _spots = new();

    /// <summary>Begun on a worker as soon as the land is read, so that it is ready, or nearly, when the world opens.</summary>
    private Lazy<LandSurvey>? _surveying;

    /// <summary>All of the ground, with nothing planted on it.</summary>
    public TerrainData Ground => Survey.Ground;

    internal LandSurvey Survey => (_surveying ??= Surveying()).Value;

    internal List<(Mesh Mesh, Vector3 Position)> RoadMeshes =>
        field ??= [.. Survey.Courses.SelectMany(course => RoadRibbon.Build(course, Ground))];

    public float HeightAt(Vector2 place) => Ground.HeightAt(place.X, place.Y);

    /// <summary>The centre line of each road, a point every two metres or so.</summary>
    public IEnumerable<IReadOnlyList<Vector3>> RoadLines() => Survey.Courses.Select(course => course.Points);

    /// <summary>The painted kind that a scatter's plants have in every square of this land, or -1.</summary>
    public int KindOf(string scatterName) => Painted().Select(entry => entry.Key).ToList().IndexOf(scatterName);

    /// <summary>Where the things of one scatter stand.</summary>
    public IReadOnlyList<ScatterSpot> SpotsOf(string scatterName)
    {
        if (!scatter.TryGetValue(scatterName, out Scatter? wanted))
            throw Source!.Error(Spelling.Unknown("scatter", scatterName, scatter.Keys));
        return _spots.GetOrAdd(scatterName, _ => new Lazy<List<ScatterSpot>>(() => wanted.Sow(scatterName, Survey))).Value;
    }

    /// <summary>A square of the ground with its painted plants. Neighbouring squares share their edges exactly.</summary>
    public TerrainData Square(Vector2 corner, float side) => _squares.GetOrAdd((corner, side), _ => PlantSquare(corner, side));

    /// <summary>A square's ground and woods as one coarse mesh, for seeing from afar.</summary>
    public Mesh FarMesh(Vector2 corner, float side) =>
        _farMeshes.GetOrAdd((corner, side), _ => FarLand.Build(this, corner, side));

    /// <summary>
    /// Sets workers to work out these squares and their far meshes, so that showing one later is quick. One shown before
    /// they reach it is worked out on the spot, and is the same square.
    /// </summary>
    public void Prepare(IEnumerable<Vector2> corners, float side)
    {
        // What the squares share is made first, on this thread.
        foreach ((string name, Scatter plants) in Painted())
            _ = (SpotsOf(name), plants.paint!.mesh.Levels);
        Engine.Get<SpareVertices>().Stock(TerrainPatch.WholeVertexCount, PatchesForTravel);
        Engine.Get<ModelIndex>().Spares.Stock(PlantsForTravel, SquaresForTravel, PlantsForTravel / SquaresForTravel);

        List<Vector2> all = [.. corners];
        List<MeshLevel> roads = [.. RoadMeshes.SelectMany(road => road.Mesh.Levels)];
        Task.Run(() =>
        {
            Parallel.ForEach(all, corner =>
            {
                Square(corner, side).PrepareDrawing();
                foreach (MeshLevel level in FarMesh(corner, side).Levels)
                    level.GetReady();
            });
            Parallel.ForEach(roads, level => level.GetReady());
        });
    }

    internal IEnumerable<KeyValuePair<string, Scatter>> Painted() => scatter.Where(entry => entry.Value.paint is not null);

    /// <summary>Counted before they are gathered, so that the list is made at its size.</summary>
    internal List<ScatterSpot> SpotsIn(string scatterName, Vector2 corner, float side)
    {
        ReadOnlySpan<ScatterSpot> all = CollectionsMarshal.AsSpan((List<ScatterSpot>)SpotsOf(scatterName));
        int count = 0;
        foreach (ref readonly ScatterSpot spot in all)
            count += spot.IsIn(corner, side) ? 1 : 0;

        var within = new List<ScatterSpot>(count);
        for (int i = 0; i < all.Length && within.Count < count; i++)
        {
            if (all[i].IsIn(corner, side))
                within.Add(all[i]);
        }

        return within;
    }

    protected internal override void OnLoad()
    {
        Lazy<LandSurvey> surveying = _surveying = Surveying();

        // On a thread of its own, since the workers may have a long queue of meshes to make by now; the scatters are sown
        // once it is done. A failure stays in the survey or the sowing, and is thrown again on the main thread at first use.
        Task.Factory.StartNew(() =>
        {
            _ = surveying.Value;
            foreach (string name in scatter.Keys)
                _ = SpotsOf(name);
        }, TaskCreationOptions.LongRunning);
    }

    protected internal override void Check() => _ = Survey;

    private Lazy<LandSurvey> Surveying() => new(() => new LandSurvey(this), LazyThreadSafetyMode.ExecutionAndPublication);

    private TerrainData PlantSquare(Vector2 corner, float side)
    {
        TerrainData square = Ground.Cut(corner, side);
        foreach ((string name, Scatter plants) in Painted())
        {
            foreach (ScatterSpot spot in SpotsIn(name, corner, side))
                square.Plant(new PaintedTree(square.treeKinds.Count, spot.Position - corner.AtHeight(0f), spot.Turn, spot.Scale));
            square.treeKinds.Add(plants.paint!);
        }

        return square;
    }
}
