using System.Runtime.InteropServices;

namespace Corvanth.Desktop;

/// <summary>Quads that a vertex shader spreads out from one record each. A record is a run of <see cref="Vector4"/>s.</summary>
public sealed unsafe class QuadStream<T>(StreamBuffer stream) : IDisposable where T : unmanaged
{
    private readonly uint _layout = Gl.Create(Gl.GenVertexArrays);
    private readonly List<T> _quads = [];

    public void Add(in T quad) => _quads.Add(quad);

    /// <summary>Draws and forgets what has been added.</summary>
    public void Flush(DrawTally tally)
    {
        if (_quads.Count == 0)
            return;

        var (buffer, offset) = stream.Place<T>(CollectionsMarshal.AsSpan(_quads));
        Gl.BindVertexArray(_layout);
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        for (var field = 0; field < sizeof(T) / sizeof(Vector4); field++)
            Gl.Attribute((uint)field, 4, Gl.Float, sizeof(T), offset + field * sizeof(Vector4), perInstance: true);

        Gl.DrawArraysInstanced(Gl.TriangleStrip, 0, 4, _quads.Count);
        tally.Count(2 * _quads.Count);
        _quads.Clear();
    }

    public void Dispose() => Gl.Delete(Gl.DeleteVertexArrays, _layout);
}
