namespace Corvanth.Platform;

/// <summary>
/// The triangles of a mesh at one level of detail: three vertices each, with no index list, the opaque ones first. Corners
/// run so that <c>Cross(b - a, c - a)</c> points outwards.
/// </summary>
public sealed class MeshLevel(MeshVertex[] vertices, int opaqueVertexCount, float distance)
{
    /// <summary>A box thinner than this across both of its larger sides hides too little to be worth looking at.</summary>
    private const float SmallestCore = 1f;

    private const int MostCores = 4;

    private float? _longestEdge;
    private object? _ready;

    /// <summary>
    /// How the renderer works out what it sends of a level, on any thread, where it has said: see <see cref="GetReady"/>.
    /// </summary>
    public static Func<MeshLevel, object>? Readying { get; set; }

    public MeshVertex[] Vertices { get; } = vertices;

    /// <summary>The vertices from this one on are translucent.</summary>
    public int OpaqueVertexCount { get; } = opaqueVertexCount;

    /// <summary>Metres from the eye at which this level takes over, for an unscaled object; 0 for the finest.</summary>
    public float Distance { get; } = distance;

    public int TriangleCount => Vertices.Length / 3;

    /// <summary>
    /// The largest boxes that its opaque triangles are known to fill, each as the placement of the cube from -1 to 1, so
    /// that a view can leave out whatever they hide.
    /// </summary>
    public Matrix4x4[] Cores { get; init; } = [];

    /// <summary>Metres along the longest side of any of its triangles, unscaled: how coarsely light can be sampled on it.</summary>
    public float LongestEdge => _longestEdge ??= MeasureLongestEdge();

    /// <summary>What <see cref="Readying"/> worked out ahead of time, if it has.</summary>
    public object? Ready => Volatile.Read(ref _ready);

    /// <summary>Lets go of what was worked out ahead, once it has been sent, and returns it.</summary>
    public object? TakeReady() => Interlocked.Exchange(ref _ready, null);

    /// <summary>
    /// Has the renderer work out now, on this thread, what it would otherwise work out on the main thread in the frame in
    /// which the level is first drawn: a far square of land is thousands of corners, made on workers well before it is seen.
    /// </summary>
    public void GetReady()
    {
        if (Readying is { } readying && Ready is null)
            Volatile.Write(ref _ready, readying(this));
    }

    /// <summary>The few boxes that hide the most, leaving out those too thin to hide much.</summary>
    internal static Matrix4x4[] Largest(List<Matrix4x4> cores)
    {
        static Vector3 Sides(in Matrix4x4 core) => 2 * new Vector3(
            new Vector3(core.M11, core.M12, core.M13).Length(),
            new Vector3(core.M21, core.M22, core.M23).Length(),
            new Vector3(core.M31, core.M32, core.M33).Length());

        static float Surface(Vector3 sides) => sides.X * sides.Y + sides.Y * sides.Z + sides.Z * sides.X;

        static float Middle(Vector3 sides) => sides.X + sides.Y + sides.Z
            - MathF.Max(sides.X, MathF.Max(sides.Y, sides.Z)) - MathF.Min(sides.X, MathF.Min(sides.Y, sides.Z));

        return [.. cores.Where(core => Middle(Sides(core)) >= SmallestCore)
            .OrderByDescending(core => Surface(Sides(core)))
            .Take(MostCores)];
    }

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
