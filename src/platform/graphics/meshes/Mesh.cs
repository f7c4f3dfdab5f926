namespace Corvanth.Platform;

/// <summary>Coloured triangles, at one or more levels of detail.</summary>
[Unchanging]
public sealed class Mesh(params MeshLevel[] levels) : Asset
{
    private Mesh() : this(new MeshLevel([], 0, 0f)) => Bounds = Bounds.Around(Vector3.Zero, new Vector3(0.2f));

    /// <summary>Finest first.</summary>
    public MeshLevel[] Levels { get; } = levels;

    public MeshVertex[] Vertices => Levels[0].Vertices;

    public Bounds Bounds { get; } = levels[0].Vertices.Aggregate(Bounds.Empty, (box, vertex) => box.Including(vertex.Position));

    public int LevelAt(float distance)
    {
        var level = Levels.Length - 1;
        while (level > 0 && distance < Levels[level].Distance)
            level--;

        return level;
    }

    // A mesh that content defines has no triangles yet.
    protected override void Read(DataNode node) => node.Require("parts");
}
