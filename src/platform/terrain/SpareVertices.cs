namespace Corvanth.Platform;

/// <summary>
/// The triangles of patches of land that has gone, by their number of vertices, most of which are the same: made anew
/// for each tile that comes in, they would live just long enough to be copied by every round of the collector.
/// </summary>
internal sealed class SpareVertices
{
    private readonly Dictionary<int, Stack<MeshVertex[]>> _byLength = [];

    public MeshVertex[] Lend(int length) =>
        _byLength.TryGetValue(length, out var spares) && spares.TryPop(out var vertices) ? vertices : new MeshVertex[length];

    public void GiveBack(MeshVertex[] vertices) => SparesOf(vertices.Length).Push(vertices);

    /// <summary>Makes sure of at least that many spares of that length, so that they are made now rather than later.</summary>
    public void Stock(int length, int count)
    {
        var spares = SparesOf(length);
        while (spares.Count < count)
            spares.Push(new MeshVertex[length]);
    }

    private Stack<MeshVertex[]> SparesOf(int length)
    {
        if (!_byLength.TryGetValue(length, out var spares))
            _byLength[length] = spares = [];
        return spares;
    }
}
