namespace Corvanth.Desktop;

/// <summary>Triangles on the graphics card. Shaders find position, normal, colour and glow at locations 0 to 3.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private const uint FirstInstanceLocation = 4;

    private readonly uint _layout = Gl.Create(Gl.GenVertexArrays);
    private readonly uint _buffer = Gl.Create(Gl.GenBuffers);
    private readonly int _vertexCount;

    public GpuMesh(MeshLevel level)
    {
        _vertexCount = level.Vertices.Length;
        Gl.BindVertexArray(_layout);
        Gl.Upload<MeshVertex>(Gl.ArrayBuffer, _buffer, level.Vertices, Gl.StaticDraw);
        Gl.Attribute(0, 3, Gl.Float, sizeof(MeshVertex), 0);
        Gl.Attribute(1, 3, Gl.Float, sizeof(MeshVertex), 12);
        Gl.Attribute(2, 4, Gl.UnsignedByte, sizeof(MeshVertex), 24);
        Gl.Attribute(3, 1, Gl.Float, sizeof(MeshVertex), 28);
    }

    public void Draw(DrawTally tally, float share = 1)
    {
        var triangles = (int)MathF.Round(_vertexCount / 3 * share);
        Gl.BindVertexArray(_layout);
        Gl.DrawArrays(Gl.Triangles, 0, triangles * 3);
        tally.Count(triangles);
    }

    /// <summary>Draws a batch whose list's instances are in the bound array buffer.</summary>
    public void Draw(Batch batch, DrawTally tally)
    {
        Gl.BindVertexArray(_layout);
        for (var field = 0; field < sizeof(Instance) / sizeof(Vector4); field++)
        {
            var offset = batch.First * sizeof(Instance) + field * sizeof(Vector4);
            Gl.Attribute(FirstInstanceLocation + (uint)field, 4, Gl.Float, sizeof(Instance), offset, perInstance: true);
        }

        Gl.DrawArraysInstanced(Gl.Triangles, batch.FirstVertex, batch.VertexCount, batch.Count);
        tally.Count(batch.VertexCount / 3 * batch.Count);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteBuffers, _buffer);
        Gl.Delete(Gl.DeleteVertexArrays, _layout);
    }
}
