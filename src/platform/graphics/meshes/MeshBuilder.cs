namespace Corvanth.Platform;

/// <summary>
/// Collects flat-shaded triangles into a mesh. Give corners so that <c>Cross(b - a, c - a)</c> points outwards.
/// </summary>
public sealed class MeshBuilder
{
    private const float SmallestDoubleArea = 1e-10f;

    private readonly Vertices _opaque = new(), _translucent = new();

    /// <summary>The colour of the triangles that follow; one that is partly clear makes glass.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>How much the triangles that follow shine by themselves, from 0 to 1.</summary>
    public float Emission { get; set; }

    /// <summary>Solid boxes among the triangles, as <see cref="MeshLevel.Cores"/> describes them.</summary>
    public List<Matrix4x4> Cores { get; } = [];

    /// <summary>Makes room for so many more opaque vertices at once, rather than growing step by step.</summary>
    public void Expect(int vertices) => _opaque.MakeRoom(vertices);

    public void Triangle(Vector3 a, Vector3 b, Vector3 c) => Triangle(a, b, c, Colour, Colour, Colour);

    /// <summary>Adds a triangle whose colour runs from corner to corner. One with no area is left out.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Colour atA, Colour atB, Colour atC)
    {
        var across = Vector3.Cross(b - a, c - a);
        var doubleArea = across.Length();
        if (doubleArea < SmallestDoubleArea)
            return;

        var normal = across / doubleArea;
        Add(Vertex(a, normal, atA), Vertex(b, normal, atB), Vertex(c, normal, atC));
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds a copy of another mesh in its own colours, multiplied by <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4 placement, int level = 0, Colour? tint = null)
    {
        var copied = mesh.Levels[Math.Min(level, mesh.Levels.Length - 1)];
        var vertices = copied.Vertices;
        if (tint is not { A: < 1 })
            Cores.AddRange(copied.Cores.Select(core => core * placement));

        var mirrored = placement.GetDeterminant() < 0;
        var factor = tint ?? Colour.White;
        for (var first = 0; first < vertices.Length; first += 3)
        {
            var a = Placed(vertices[first], placement, factor);
            var b = Placed(vertices[first + (mirrored ? 2 : 1)], placement, factor);
            var c = Placed(vertices[first + (mirrored ? 1 : 2)], placement, factor);
            var across = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (across.Length() < SmallestDoubleArea)
                continue;

            a.Normal = b.Normal = c.Normal = Vector3.Normalize(across);
            Add(a, b, c);
        }
    }

    /// <summary>
    /// What has been added so far, as the level of detail that takes over at <paramref name="distance"/> metres.
    /// </summary>
    public MeshLevel ToLevel(float distance = 0) =>
        new(_translucent.Count == 0 ? _opaque.HandOver() : [.. _opaque.Added, .. _translucent.Added], _opaque.Count, distance)
        {
            Cores = MeshLevel.Largest(Cores),
        };

    public Mesh ToMesh() => new(ToLevel());

    private void Add(MeshVertex a, MeshVertex b, MeshVertex c) =>
        ((a.A & b.A & c.A) == byte.MaxValue ? _opaque : _translucent).Add(a, b, c);

    private MeshVertex Vertex(Vector3 position, Vector3 normal, Colour colour) => new()
    {
        Position = position,
        Normal = normal,
        R = ToByte(colour.R),
        G = ToByte(colour.G),
        B = ToByte(colour.B),
        A = ToByte(colour.A),
        Emission = Emission,
    };

    private static MeshVertex Placed(MeshVertex vertex, Matrix4x4 placement, Colour tint) => vertex with
    {
        Position = Vector3.Transform(vertex.Position, placement),
        R = ToByte(vertex.R / 255f * tint.R),
        G = ToByte(vertex.G / 255f * tint.G),
        B = ToByte(vertex.B / 255f * tint.B),
        A = ToByte(vertex.A / 255f * tint.A),
    };

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    /// <summary>
    /// Vertices in an array of their own, which a level can take as it stands when it is full, rather than copy: a mesh's
    /// arrays are most of what the game allocates as a world opens.
    /// </summary>
    private sealed class Vertices
    {
        private MeshVertex[] _array = [];
        private bool _handedOver;

        public int Count { get; private set; }

        public ReadOnlySpan<MeshVertex> Added => _array.AsSpan(0, Count);

        public void MakeRoom(int more)
        {
            if (Count + more > _array.Length || _handedOver)
                Resize(Count + more);
        }

        public void Add(in MeshVertex a, in MeshVertex b, in MeshVertex c)
        {
            if (Count + 3 > _array.Length || _handedOver)
                Resize(Math.Max(Count + 3, 2 * _array.Length));

            _array[Count] = a;
            _array[Count + 1] = b;
            _array[Count + 2] = c;
            Count += 3;
        }

        /// <summary>The vertices so far, in an array that is no longer written to.</summary>
        public MeshVertex[] HandOver()
        {
            if (_array.Length != Count)
                return Added.ToArray();

            _handedOver = true;
            return _array;
        }

        private void Resize(int length)
        {
            var larger = new MeshVertex[length];
            Added.CopyTo(larger);
            _array = larger;
            _handedOver = false;
        }
    }
}
