using System.Runtime.InteropServices;

namespace Corvanth.Desktop;

/// <summary>
/// Triangles on the graphics card. Shaders find position, normal, colour and glow at locations 0 to 3.
/// Corners that are alike in every respect are stored once, so that a vertex shader runs for each corner of a facet
/// rather than for each corner of each of its triangles; a software renderer spends most of its time there.
/// A mesh whose every triangle is one colour can go further, if its shader takes a triangle's look from its last corner
/// alone (<see cref="LooksFromLastCorner"/>): then only places are shared, and each triangle ends at a corner with its look.
/// Where colours fade across triangles but each keeps one normal and glow, places of one colour are shared the same way
/// (<see cref="FadesAcross"/>).
/// </summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private const uint FirstInstanceLocation = 4;

    private readonly uint _layout;
    private readonly uint _buffer;
    private readonly uint _corners;
    private readonly int _cornerCount;
    private readonly uint _cornerType;
    private readonly int _cornerSize;

    /// <param name="stream">The way by which its corners reach the driver.</param>
    /// <param name="looksFromLastCorner">Whether its shader may take each triangle's look from its last corner.</param>
    public GpuMesh(MeshLevel level, StreamBuffer stream, bool looksFromLastCorner = false)
    {
        (_layout, _buffer, _corners) = (stream.NewLayout(), stream.NewBuffer(), stream.NewBuffer());
        _cornerCount = level.Vertices.Length;
        var look = looksFromLastCorner ? Welder.LookOf(level.Vertices) : Look.Smooth;
        (LooksFromLastCorner, FadesAcross) = (look != Look.Smooth, look == Look.Fades);
        if (LooksFromLastCorner)
            Welder.Share(level.Vertices, FadesAcross);
        else
            Welder.Weld(level.Vertices);
        (_cornerType, _cornerSize) = Welder.Distinct.Count <= ushort.MaxValue ? (Gl.UnsignedShort, 2) : (Gl.UnsignedInt, 4);
        Gl.BindVertexArray(_layout);
        stream.Fill<MeshVertex>(Gl.ArrayBuffer, _buffer, CollectionsMarshal.AsSpan(Welder.Distinct), Gl.StaticDraw);
        Gl.Attribute(0, 3, Gl.Float, sizeof(MeshVertex), 0);
        Gl.Attribute(1, 3, Gl.Float, sizeof(MeshVertex), 12);
        Gl.Attribute(2, 4, Gl.UnsignedByte, sizeof(MeshVertex), 24);
        Gl.Attribute(3, 1, Gl.Float, sizeof(MeshVertex), 28);
        if (_cornerSize == 2)
            stream.Fill<ushort>(Gl.ElementArrayBuffer, _corners, Welder.ShortCorners(_cornerCount), Gl.StaticDraw);
        else
            stream.Fill<int>(Gl.ElementArrayBuffer, _corners, Welder.Corners.AsSpan(0, _cornerCount), Gl.StaticDraw);
    }

    /// <summary>
    /// Whether each triangle's last corner carries its normal, colour and glow, and its other corners only their places,
    /// so that it must be drawn by a shader that reads those flat from the last corner.
    /// </summary>
    public bool LooksFromLastCorner { get; }

    /// <summary>
    /// With <see cref="LooksFromLastCorner"/>: each corner still carries its own colour, which runs across the triangle;
    /// only the normal and glow are the last corner's.
    /// </summary>
    public bool FadesAcross { get; }

    public void Draw(DrawTally tally, float share = 1)
    {
        var triangles = (int)MathF.Round(_cornerCount / 3 * share);
        Gl.BindVertexArray(_layout);
        Gl.DrawElements(Gl.Triangles, triangles * 3, _cornerType, 0);
        tally.Count(triangles);
    }

    /// <summary>Draws a batch whose list's instances are in the bound array buffer, the first of them at that offset.</summary>
    public void Draw(Batch batch, nint instances, DrawTally tally)
    {
        Gl.BindVertexArray(_layout);
        for (var field = 0; field < sizeof(Instance) / sizeof(Vector4); field++)
        {
            var offset = instances + batch.First * sizeof(Instance) + field * sizeof(Vector4);
            Gl.Attribute(FirstInstanceLocation + (uint)field, 4, Gl.Float, sizeof(Instance), offset, perInstance: true);
        }

        Gl.DrawElementsInstanced(Gl.Triangles, batch.VertexCount, _cornerType, batch.FirstVertex * _cornerSize, batch.Count);
        tally.Count(batch.VertexCount / 3 * batch.Count);
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteBuffers, _buffer);
        Gl.Delete(Gl.DeleteBuffers, _corners);
        Gl.Delete(Gl.DeleteVertexArrays, _layout);
    }

    /// <summary>
    /// Finds the distinct vertices, and for each corner in order which of them it is, in room kept from one mesh to the
    /// next: ground comes into view a patch at a time as the player looks round, and a mesh unseen for a while is let go
    /// and later sent again. Meshes are sent on the main thread only.
    /// </summary>
    private static class Welder
    {
        private static readonly Dictionary<MeshVertex, int> Seen = new(BitForBit.Instance);
        private static readonly Dictionary<(Vector3 Place, uint Colour), int> AtPlace = [];
        private static bool _byColour;
        private static ushort[] _shortCorners = [];

        public static List<MeshVertex> Distinct { get; } = [];

        public static int[] Corners { get; private set; } = [];

        public static void Weld(MeshVertex[] corners)
        {
            Seen.Clear();
            Distinct.Clear();
            if (Corners.Length < corners.Length)
                Corners = new int[corners.Length];

            for (var index = 0; index < corners.Length; index++)
            {
                if (!Seen.TryGetValue(corners[index], out var found))
                {
                    Seen[corners[index]] = found = Distinct.Count;
                    Distinct.Add(corners[index]);
                }

                Corners[index] = found;
            }
        }

        /// <summary>
        /// Whether the three corners of every triangle differ only in place, or in place and colour (a fade), or in more.
        /// </summary>
        public static Look LookOf(MeshVertex[] corners)
        {
            var look = Look.OneColour;
            for (var first = 0; first + 2 < corners.Length; first += 3)
            {
                for (var other = first + 1; other <= first + 2; other++)
                {
                    if (!corners[first].Normal.Equals(corners[other].Normal) ||
                        !corners[first].Emission.Equals(corners[other].Emission))
                        return Look.Smooth;
                    if (!LookAlike(corners[first], corners[other]))
                        look = Look.Fades;
                }
            }

            return look;
        }

        /// <summary>
        /// Gives each triangle a last corner with its own look, shared with the triangles that look the same and end at the
        /// same place, and for its other corners any vertex at their places. Turning a triangle's corners round keeps the
        /// way it faces, so each may end at whichever corner saves the most. With <paramref name="byColour"/> the other
        /// corners are shared only with vertices of their own colour, so that fades still run as they were made.
        /// </summary>
        public static void Share(MeshVertex[] corners, bool byColour)
        {
            _byColour = byColour;
            Seen.Clear();
            AtPlace.Clear();
            Distinct.Clear();
            if (Corners.Length < corners.Length)
                Corners = new int[corners.Length];

            for (var first = 0; first + 2 < corners.Length; first += 3)
            {
                var last = first + 2;
                for (var corner = first + 2; corner >= first; corner--)
                {
                    if (Seen.ContainsKey(corners[corner]))
                    {
                        last = corner;
                        break;
                    }

                    if (!AtPlace.ContainsKey(PlaceOf(corners[corner])))
                        last = corner;
                }

                var (a, b) = (first + (last - first + 1) % 3, first + (last - first + 2) % 3);
                Corners[first] = Placed(corners[a]);
                Corners[first + 1] = Placed(corners[b]);
                Corners[first + 2] = Seen.TryGetValue(corners[last], out var own) ? own : Add(corners[last]);
            }
        }

        private static int Placed(in MeshVertex corner) =>
            AtPlace.TryGetValue(PlaceOf(corner), out var found) ? found : Add(corner);

        private static (Vector3, uint) PlaceOf(in MeshVertex corner) =>
            (corner.Position, _byColour ? (uint)(corner.R | corner.G << 8 | corner.B << 16 | corner.A << 24) : 0);

        private static int Add(in MeshVertex corner)
        {
            var index = Distinct.Count;
            Distinct.Add(corner);
            Seen[corner] = index;
            AtPlace.TryAdd(PlaceOf(corner), index);
            return index;
        }

        public static ReadOnlySpan<ushort> ShortCorners(int count)
        {
            if (_shortCorners.Length < count)
                _shortCorners = new ushort[count];
            for (var index = 0; index < count; index++)
                _shortCorners[index] = (ushort)Corners[index];
            return _shortCorners.AsSpan(0, count);
        }
    }

    private enum Look
    {
        OneColour,
        Fades,
        Smooth,
    }

    private static bool LookAlike(in MeshVertex a, in MeshVertex b) =>
        (a.R, a.G, a.B, a.A) == (b.R, b.G, b.B, b.A) && a.Emission.Equals(b.Emission) && a.Normal.Equals(b.Normal);

    private sealed class BitForBit : IEqualityComparer<MeshVertex>
    {
        public static readonly BitForBit Instance = new();

        public bool Equals(MeshVertex a, MeshVertex b) => Bits(a).SequenceEqual(Bits(b));

        public int GetHashCode(MeshVertex vertex)
        {
            var hash = new HashCode();
            hash.AddBytes(Bits(vertex));
            return hash.ToHashCode();
        }

        private static ReadOnlySpan<byte> Bits(in MeshVertex vertex) =>
            MemoryMarshal.AsBytes(new ReadOnlySpan<MeshVertex>(in vertex));
    }
}
