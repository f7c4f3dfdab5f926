namespace Corvanth.Platform;

/// <summary>
/// Coloured triangles, at one or more levels of detail. One that content composes from shapes is made on first use.
/// </summary>
[Unchanging]
public sealed class Mesh : Asset
{
    private MeshLevel[]? _levels;
    private Bounds? _bounds;

    public Mesh(params MeshLevel[] levels) => _levels = levels;

    private Mesh() { }

    /// <summary>Finest first.</summary>
    public MeshLevel[] Levels => _levels ??= MeshMaker.Make(Source!);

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

    protected internal override void Check() => _ = Levels;
}
