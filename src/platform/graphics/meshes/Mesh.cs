namespace Corvanth.Platform;

/// <summary>
/// Coloured triangles, at one or more levels of detail. One that content composes from shapes is made by a worker as soon
/// as it is loaded; a first use that comes sooner makes it on the spot, and one that comes later waits for the worker. It is
/// the same mesh either way, since it depends on its definition alone.
/// </summary>
[Unchanging]
public sealed class Mesh : Asset
{
    private MeshLevel[]? _levels;
    private Lazy<MeshLevel[]>? _making;
    private Bounds? _bounds;

    public Mesh(params MeshLevel[] levels) => _levels = levels;

    private Mesh() { }

    /// <summary>Finest first.</summary>
    public MeshLevel[] Levels => _levels ??= Made();

    /// <summary>Of the finest level.</summary>
    public MeshVertex[] Vertices => Levels[0].Vertices;

    public Bounds Bounds => _bounds ??= Vertices.Aggregate(Bounds.Empty, (box, vertex) => box.Including(vertex.Position));

    /// <summary>The Euler angles of the view that shows it best, if content names one.</summary>
    public Vector3? IconTurn { get; private set; }

    public int LevelAt(float distance)
    {
        MeshLevel[] levels = Levels;
        int level = levels.Length - 1;
        while (level > 0 && distance < levels[level].Distance)
            level--;
        return level;
    }

    protected override void Read(DataNode node) => IconTurn = node.Read<Vector3?>("icon", null);

    protected internal override void OnLoad()
    {
        if (_levels is not null || Source is null)
            return;

        Lazy<MeshLevel[]> making = _making = Making();

        // A failure stays in the making, and is thrown again on the main thread at first use.
        Task.Run(() => ReadyForDrawing.Add(making.Value));
    }

    protected internal override void Check() => _ = Levels;

    private MeshLevel[] Made()
    {
        // A worker may be waiting for the asset being read here, so the mesh is made again rather than waited for.
        if (_making is { IsValueCreated: false } && Content.IsReadingHere)
            return MeshMaker.Make(Source!);

        return (_making ??= Making()).Value;
    }

    private Lazy<MeshLevel[]> Making() => new(() => MeshMaker.Make(Source!), LazyThreadSafetyMode.ExecutionAndPublication);
}
