namespace Corvanth.Platform;

/// <summary>
/// The triangles of a mesh at one level of detail: three vertices each, with no index list, the opaque ones first. Corners
/// run so that <c>Cross(b - a, c - a)</c> points outwards.
/// </summary>
public sealed class MeshLevel(MeshVertex[] vertices, int opaqueVertexCount, float distance)
{
    private float? _longestEdge;

    public MeshVertex[] Vertices { get; } = vertices;

    /// <summary>The vertices from this one on are translucent.</summary>
    public int OpaqueVertexCount { get; } = opaqueVertexCount;

    /// <summary>Metres from the eye at which this level takes over, for an unscaled object; 0 for the finest.</summary>
    public float Distance { get; } = distance;

    public int TriangleCount => Vertices.Length / 3;

    /// <summary>Metres along the longest side of any of its triangles, unscaled: how coarsely light can be sampled on it.</summary>
    public float LongestEdge => _longestEdge ??= MeasureLongestEdge();

    private float MeasureLongestEdge()
    {
        var longest = 0f;
        for (var first = 0; first + 2 < Vertices.Length; first += 3)
        {
            var (a, b, c) = (Vertices[first].Position, Vertices[first + 1].Position, Vertices[first + 2].Position);
            var side = MathF.Max(Vector3.DistanceSquared(a, b), MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a)));
            longest = MathF.Max(longest, side);
        }

        return MathF.Sqrt(longest);
    }
}
