namespace Corvanth.Platform;

/// <summary>
/// The triangles of a mesh at one level of detail: three vertices each, with no index list, the opaque ones first. Corners
/// run so that <c>Cross(b - a, c - a)</c> points outwards.
/// </summary>
public sealed class MeshLevel(MeshVertex[] vertices, int opaqueVertexCount, float distance)
{
    public MeshVertex[] Vertices { get; } = vertices;

    /// <summary>The vertices from this one on are translucent.</summary>
    public int OpaqueVertexCount { get; } = opaqueVertexCount;

    /// <summary>Metres from the eye at which this level takes over, for an unscaled object; 0 for the finest.</summary>
    public float Distance { get; } = distance;

    public int TriangleCount => Vertices.Length / 3;
}
