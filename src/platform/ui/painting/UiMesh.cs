using System.Runtime.InteropServices;

namespace Corvanth.Platform;

/// <summary>
/// A corner of a painted triangle. The colour is premultiplied and packed as <see cref="Platform.Colour.Packed"/>.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public record struct UiVertex(Vector3 Position, Vector2 Uv, uint Colour);

/// <summary>Vertices that can go in one draw. With no picture of their own they use the atlas.</summary>
public record struct UiBatch(Picture? Picture, bool OnTop, int First, int Count);

/// <summary>The triangles that painting the interface comes to, back to front, for a host to draw.</summary>
public sealed class UiMesh
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];

    public Span<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public Span<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Whether what is added next ignores the world's depth.</summary>
    internal bool OnTop { get; set; }

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }

    /// <summary>Adds a convex outline as a fan of triangles.</summary>
    internal void Add(ReadOnlySpan<Corner> outline, Picture? picture)
    {
        if (outline.Length < 3)
            return;
        if (Batches is not [.., var last] || last.Picture != picture || last.OnTop != OnTop)
            _batches.Add(new UiBatch(picture, OnTop, _vertices.Count, 0));

        (UiVertex first, UiVertex previous) = (outline[0].ToVertex(), outline[1].ToVertex());
        foreach (Corner corner in outline[2..])
        {
            _vertices.Add(first);
            _vertices.Add(previous);
            _vertices.Add(previous = corner.ToVertex());
        }

        Batches[^1].Count = _vertices.Count - Batches[^1].First;
    }
}
