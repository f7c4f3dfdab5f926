namespace Corvanth.Desktop;

/// <summary>
/// A mesh of up to 64 parts, drawn with only the parts that are chosen, each triangle in its place in the mesh. With no
/// graphics card, the corners of what is out of view would be worked out on the thread that draws the frame.
/// </summary>
internal sealed unsafe class PartedMesh : IDisposable
{
    private readonly uint _layout = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _buffer = Gl.Create(Gl.GenBuffers);
    private readonly uint _corners = Gl.Create(Gl.GenBuffers);
    private readonly int[] _partOf;

    /// <summary>Which of the distinct corners each corner of each triangle is.</summary>
    private readonly ushort[] _cornerOf;

    private readonly ushort[] _chosen;
    private ulong _sent;
    private int _sentCount;

    private readonly StreamBuffer _stream;

    /// <param name="partOf">Gives the part, 0 to 63, of each triangle by its number.</param>
    /// <param name="stream">The way by which the corners of the chosen parts reach the driver as the view turns.</param>
    public PartedMesh(MeshLevel level, Func<int, int> partOf, StreamBuffer stream)
    {
        _stream = stream;
        if (level.Vertices.Length > ushort.MaxValue)
            throw new ArgumentException("too many corners to choose among", nameof(level));

        _partOf = [.. Enumerable.Range(0, level.Vertices.Length / 3).Select(partOf)];
        (_cornerOf, _chosen) = (new ushort[level.Vertices.Length], new ushort[level.Vertices.Length]);

        // Corners alike in every respect are one, so that each is worked out once.
        Dictionary<MeshVertex, int> seen = [];
        List<MeshVertex> distinct = [];
        for (var corner = 0; corner < level.Vertices.Length; corner++)
        {
            if (!seen.TryGetValue(level.Vertices[corner], out var found))
            {
                seen[level.Vertices[corner]] = found = distinct.Count;
                distinct.Add(level.Vertices[corner]);
            }

            _cornerOf[corner] = (ushort)found;
        }

        Gl.BindVertexArray(_layout);
        Gl.Upload<MeshVertex>(Gl.ArrayBuffer, _buffer, [.. distinct], Gl.StaticDraw);
        Gl.Attribute(0, 3, Gl.Float, sizeof(MeshVertex), 0);
        Gl.Attribute(1, 3, Gl.Float, sizeof(MeshVertex), 12);
        Gl.Attribute(3, 1, Gl.Float, sizeof(MeshVertex), 28);
        Gl.BindBuffer(Gl.ElementArrayBuffer, _corners);
        Gl.BindVertexArray(0);
    }

    /// <param name="chosen">One bit for each part that is drawn.</param>
    public void Draw(ulong chosen, DrawTally tally)
    {
        Gl.BindVertexArray(_layout);
        if (chosen != _sent)
            Send(chosen);
        if (_sentCount == 0)
            return;

        Gl.DrawElements(Gl.Triangles, _sentCount, Gl.UnsignedShort, 0);
        tally.Count(_sentCount / 3);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteBuffers, _buffer);
        Gl.Delete(Gl.DeleteBuffers, _corners);
        Gl.Delete(Gl.DeleteVertexArrays, _layout);
    }

    private void Send(ulong chosen)
    {
        _sentCount = 0;
        for (var triangle = 0; triangle < _partOf.Length; triangle++)
        {
            if ((chosen >> _partOf[triangle] & 1) == 0)
                continue;

            for (var corner = 0; corner < 3; corner++)
                _chosen[_sentCount++] = _cornerOf[triangle * 3 + corner];
        }

        _stream.Fill<ushort>(Gl.ElementArrayBuffer, _corners, _chosen.AsSpan(0, _sentCount), Gl.StreamDraw);
        _sent = chosen;
    }
}
