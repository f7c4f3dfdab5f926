using System.Runtime.InteropServices;

namespace Corvanth.Desktop;

/// <summary>
/// Triangles on the graphics card. Shaders find position, normal, colour and glow at locations 0 to 3.
/// Corners that are alike in every respect are stored once, so that a vertex shader runs for each corner of a facet
/// rather than for each corner of each of its triangles; a software renderer spends most of its time there.
/// A mesh whose every triangle is one colour can go further, if its shader takes a triangle's look from its last corner
/// alone (<see cref="LooksFromLastCorner"/>): then only places are shared, and each triangle ends at a corner with its look.
/// Where colours fade across triangles but each keeps one normal and glow (<see cref="FadesAcross"/>), a corner's colour is
/// split into one that its place keeps, shared by the triangles that meet there, and a shade that its triangle's last corner
/// carries: faces shaded apart still share the places of a fade that runs across them all.
/// </summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private const uint FirstInstanceLocation = 4;

    /// <summary>After the instances' own: the shade of a triangle of a fade, which its colours are multiplied by.</summary>
    private const uint ShadeLocation = 10;

    private readonly uint _layout;
    private readonly uint _buffer;
    private readonly uint _corners;
    private readonly int _cornerCount;
    private uint _cornerType;
    private int _cornerSize;

    /// <param name="stream">The way by which its corners reach the driver.</param>
    /// <param name="looksFromLastCorner">Whether its shader may take each triangle's look from its last corner.</param>
    public GpuMesh(MeshLevel level, StreamBuffer stream, bool looksFromLastCorner = false)
    {
        (_layout, _buffer, _corners) = (stream.NewLayout(), stream.NewBuffer(), stream.NewBuffer());
        _cornerCount = level.Vertices.Length;
        if (looksFromLastCorner && level.TakeReady() is Welded welded)
        {
            (LooksFromLastCorner, FadesAcross) = (welded.Look != Look.Smooth, welded.Look == Look.Fades);
            Send(stream, welded.Vertices, welded.Shaded, welded.Corners);
            return;
        }

        var welder = Welder.Own;
        var look = welder.Weld(level.Vertices, looksFromLastCorner);
        (LooksFromLastCorner, FadesAcross) = (look != Look.Smooth, look == Look.Fades);
        Send(stream, CollectionsMarshal.AsSpan(welder.Distinct), FadesAcross ? welder.WithShades() : [],
            welder.Corners.AsSpan(0, _cornerCount));
    }

    /// <summary>
    /// From now on has meshes worked out ahead as they are made, so that sending one later is quick. Called before the
    /// content is read, since a mesh is made as soon as it is.
    /// </summary>
    public static void WorkOutAhead() => MeshLevel.Readying = Ready;

    /// <summary>
    /// Works out ahead, on the calling thread, what a mesh drawn by a shader that takes each triangle's look from its last
    /// corner sends of that level.
    /// </summary>
    public static object Ready(MeshLevel level)
    {
        var welder = Welder.Own;
        var look = welder.Weld(level.Vertices, looksFromLastCorner: true);
        return new Welded(look, look == Look.Fades ? [] : [.. welder.Distinct], look == Look.Fades ? welder.WithShades().ToArray() : [],
            welder.Corners.AsSpan(0, level.Vertices.Length).ToArray());
    }

    private void Send(StreamBuffer stream, ReadOnlySpan<MeshVertex> distinct, ReadOnlySpan<ShadedVertex> shaded, ReadOnlySpan<int> corners)
    {
        (_cornerType, _cornerSize) = (FadesAcross ? shaded.Length : distinct.Length) <= ushort.MaxValue ? (Gl.UnsignedShort, 2) : (Gl.UnsignedInt, 4);
        Gl.BindVertexArray(_layout);
        var stride = FadesAcross ? sizeof(ShadedVertex) : sizeof(MeshVertex);
        if (FadesAcross)
            stream.Fill(Gl.ArrayBuffer, _buffer, shaded, Gl.StaticDraw);
        else
            stream.Fill(Gl.ArrayBuffer, _buffer, distinct, Gl.StaticDraw);
        Gl.Attribute(0, 3, Gl.Float, stride, 0);
        Gl.Attribute(1, 3, Gl.Float, stride, 12);
        Gl.Attribute(2, 4, Gl.UnsignedByte, stride, 24);
        Gl.Attribute(3, 1, Gl.Float, stride, 28);
        if (FadesAcross)
            Gl.Attribute(ShadeLocation, 3, Gl.HalfFloat, stride, sizeof(MeshVertex));
        if (_cornerSize == 2)
            stream.Fill(Gl.ElementArrayBuffer, _corners, Welder.Own.ShortCorners(corners), Gl.StaticDraw);
        else
            stream.Fill(Gl.ElementArrayBuffer, _corners, corners, Gl.StaticDraw);
    }

    /// <summary>
    /// Whether each triangle's last corner carries its normal, colour and glow, and its other corners only their places,
    /// so that it must be drawn by a shader that reads those flat from the last corner.
    /// </summary>
    public bool LooksFromLastCorner { get; }

    /// <summary>
    /// With <see cref="LooksFromLastCorner"/>: colours still run across each triangle, each corner's that of its place
    /// times the shade that the last corner carries with the normal and glow.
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
    private sealed class Welder
    {
        [ThreadStatic]
        private static Welder? _own;

        private readonly Dictionary<MeshVertex, int> Seen = new(BitForBit.Instance);
        private readonly Dictionary<Vector3, int> AtPlace = [];
        private readonly Dictionary<Vector3, List<int>> AllAtPlace = [];
        private readonly Dictionary<(MeshVertex Corner, Vector3 Shade), int> SeenShaded = new(FieldForField.Instance);

        /// <summary>The lists of <see cref="AllAtPlace"/>, kept from one mesh to the next.</summary>
        private readonly Stack<List<int>> SpareLists = [];
        private readonly List<Vector3> Shades = [];
        private ShadedVertex[] _withShades = [];
        private ushort[] _shortCorners = [];

        public List<MeshVertex> Distinct { get; } = [];

        public int[] Corners { get; private set; } = [];

        /// <summary>Each thread's own, since meshes can be worked out ahead on workers as well as sent on the main thread.</summary>
        public static Welder Own => _own ??= new();

        /// <summary>Finds the distinct vertices and the corners, and returns the look they were found for.</summary>
        public Look Weld(MeshVertex[] corners, bool looksFromLastCorner)
        {
            var look = looksFromLastCorner ? LookOf(corners) : Look.Smooth;
            if (look == Look.Fades)
                ShareShaded(corners);
            else if (look == Look.OneColour)
                Share(corners);
            else
                WeldAll(corners);
            return look;
        }

        private void WeldAll(MeshVertex[] corners)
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
        private static Look LookOf(MeshVertex[] corners)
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
        /// way it faces, so each may end at whichever corner saves the most.
        /// </summary>
        private void Share(MeshVertex[] corners)
        {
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

        private int Placed(in MeshVertex corner) =>
            AtPlace.TryGetValue(PlaceOf(corner), out var found) ? found : Add(corner);

        private static Vector3 PlaceOf(in MeshVertex corner) => corner.Position;

        private int Add(in MeshVertex corner)
        {
            var index = Distinct.Count;
            Distinct.Add(corner);
            Seen[corner] = index;
            AtPlace.TryAdd(PlaceOf(corner), index);
            return index;
        }

        /// <summary>
        /// As <see cref="Share"/>, for triangles whose colours fade: each distinct vertex has a colour of its place and a
        /// shade, and a triangle's corners show their places' colours times its last corner's shade. Faces shaded apart
        /// (by <c>vary</c>, say) then share the places of a fade, where their colours are in proportion; where they are not,
        /// a place takes another vertex. Each corner shows within a little over half a step of its own colour.
        /// </summary>
        private void ShareShaded(MeshVertex[] corners)
        {
            SeenShaded.Clear();
            foreach (var list in AllAtPlace.Values)
            {
                list.Clear();
                SpareLists.Push(list);
            }

            AllAtPlace.Clear();
            Distinct.Clear();
            Shades.Clear();
            if (Corners.Length < corners.Length)
                Corners = new int[corners.Length];

            for (var first = 0; first + 2 < corners.Length; first += 3)
            {
                // It may end at whichever corner lets the most of its corners be vertices already made.
                var (last, saved) = (first + 2, -1);
                (Vector3 Shade, int AtA, int AtB, int Own) best = default;
                for (var corner = first + 2; corner >= first && saved < 3; corner--)
                {
                    var (a, b) = (first + (corner - first + 1) % 3, first + (corner - first + 2) % 3);
                    var (shade, atA, atB) = ShadeFor(corners[a], corners[b], corners[corner]);
                    var own = SeenShaded.GetValueOrDefault((Unshaded(corners[corner], shade), shade), -1);
                    var saving = (atA >= 0 ? 1 : 0) + (atB >= 0 ? 1 : 0) + (own >= 0 ? 1 : 0);
                    if (saving > saved)
                        (last, saved, best) = (corner, saving, (shade, atA, atB, own));
                }

                var (before, after) = (first + (last - first + 1) % 3, first + (last - first + 2) % 3);
                Corners[first] = best.AtA >= 0 ? best.AtA : AddShaded(Unshaded(corners[before], best.Shade), Vector3.One);
                Corners[first + 1] = best.AtB >= 0 ? best.AtB : AddShaded(Unshaded(corners[after], best.Shade), Vector3.One);
                Corners[first + 2] = best.Own >= 0 ? best.Own : AddShaded(Unshaded(corners[last], best.Shade), best.Shade);
            }
        }

        public ReadOnlySpan<ShadedVertex> WithShades()
        {
            if (_withShades.Length < Distinct.Count)
                _withShades = new ShadedVertex[Distinct.Count];
            for (var index = 0; index < Distinct.Count; index++)
                _withShades[index] = new ShadedVertex(Distinct[index], Shades[index]);
            return _withShades.AsSpan(0, Distinct.Count);
        }

        /// <summary>
        /// The shade that lets the first two corners use vertices already at their places, and which they are (-1 for
        /// none), trying the pairs that share both first, then one; with neither, the shade is none (one).
        /// </summary>
        private (Vector3 Shade, int AtA, int AtB) ShadeFor(in MeshVertex a, in MeshVertex b, in MeshVertex last)
        {
            var (fromA, fromB) = (AllAtPlace.GetValueOrDefault(a.Position), AllAtPlace.GetValueOrDefault(b.Position));
            (Vector3 Shade, int AtA, int AtB)? one = null;
            foreach (var atA in fromA ?? [])
            {
                if (ShadeMatching(a, Distinct[atA]) is not { } shade || !Keeps(last, shade))
                    continue;
                foreach (var atB in fromB ?? [])
                {
                    if (Shows(Distinct[atB], shade, b))
                        return (shade, atA, atB);
                }

                if (Keeps(b, shade))
                    one ??= (shade, atA, -1);
            }

            foreach (var atB in fromB ?? [])
            {
                if (one is not null)
                    break;
                if (ShadeMatching(b, Distinct[atB]) is { } shade && Keeps(last, shade) && Keeps(a, shade))
                    one = (shade, -1, atB);
            }

            return one ?? (Vector3.One, -1, -1);
        }

        /// <summary>The shade that a vertex's colour needs to show a corner's, if one can (each channel as near as the shade's halves allow).</summary>
        private static Vector3? ShadeMatching(in MeshVertex corner, in MeshVertex at)
        {
            if (corner.A != at.A)
                return null;

            var shade = Vector3.One;
            for (var channel = 0; channel < 3; channel++)
            {
                var (wanted, given) = (Channel(corner, channel), Channel(at, channel));
                if (given == 0 && wanted != 0)
                    return null;
                if (given != 0)
                    shade[channel] = (float)(Half)(wanted / (float)given);
            }

            return Shows(at, shade, corner) ? shade : null;
        }

        /// <summary>Whether a vertex of the corner's place can be given a colour that this shade turns into the corner's.</summary>
        private static bool Keeps(in MeshVertex corner, Vector3 shade) => Shows(Unshaded(corner, shade), shade, corner);

        private static bool Shows(in MeshVertex at, Vector3 shade, in MeshVertex corner)
        {
            const float Within = 0.6f; // of a step of 255
            if (at.A != corner.A)
                return false;
            for (var channel = 0; channel < 3; channel++)
            {
                if (MathF.Abs(Channel(at, channel) * shade[channel] - Channel(corner, channel)) > Within)
                    return false;
            }

            return true;
        }

        private static MeshVertex Unshaded(MeshVertex corner, Vector3 shade)
        {
            (corner.R, corner.G, corner.B) = (Unshaded(corner.R, shade.X), Unshaded(corner.G, shade.Y), Unshaded(corner.B, shade.Z));
            return corner;
        }

        private static byte Unshaded(byte channel, float shade) => (byte)Math.Clamp(MathF.Round(channel / shade), 0, 255);

        private static int Channel(in MeshVertex vertex, int channel) => channel switch { 0 => vertex.R, 1 => vertex.G, _ => vertex.B };

        private int AddShaded(in MeshVertex corner, Vector3 shade)
        {
            var index = Distinct.Count;
            Distinct.Add(corner);
            Shades.Add(shade);
            SeenShaded.TryAdd((corner, shade), index);
            ref var here = ref CollectionsMarshal.GetValueRefOrAddDefault(AllAtPlace, corner.Position, out _);
            (here ??= SpareLists.TryPop(out var spare) ? spare : []).Add(index);
            return index;
        }

        public ReadOnlySpan<ushort> ShortCorners(ReadOnlySpan<int> corners)
        {
            if (_shortCorners.Length < corners.Length)
                _shortCorners = new ushort[corners.Length];
            for (var index = 0; index < corners.Length; index++)
                _shortCorners[index] = (ushort)corners[index];
            return _shortCorners.AsSpan(0, corners.Length);
        }
    }

    /// <summary>A vertex of a fade, with the shade that a triangle ending at it multiplies its colours by.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct ShadedVertex(MeshVertex corner, Vector3 shade)
    {
        public readonly MeshVertex Corner = corner;
        public readonly Half Red = (Half)shade.X, Green = (Half)shade.Y, Blue = (Half)shade.Z, Unused = Half.One;
    }

    /// <summary>What a level sends, worked out ahead.</summary>
    private sealed record Welded(Look Look, MeshVertex[] Vertices, ShadedVertex[] Shaded, int[] Corners);

    private enum Look
    {
        OneColour,
        Fades,
        Smooth,
    }

    private static bool LookAlike(in MeshVertex a, in MeshVertex b) =>
        (a.R, a.G, a.B, a.A) == (b.R, b.G, b.B, b.A) && a.Emission.Equals(b.Emission) && a.Normal.Equals(b.Normal);

    /// <summary>
    /// Compares a corner and its shade field by field, as the runtime's own comparison of structures does, but without
    /// boxing them and reading their fields by reflection for every corner of every mesh sent.
    /// </summary>
    private sealed class FieldForField : IEqualityComparer<(MeshVertex Corner, Vector3 Shade)>
    {
        public static readonly FieldForField Instance = new();

        public bool Equals((MeshVertex Corner, Vector3 Shade) a, (MeshVertex Corner, Vector3 Shade) b) =>
            a.Corner.Position.Equals(b.Corner.Position) && a.Corner.Normal.Equals(b.Corner.Normal)
            && a.Corner.R == b.Corner.R && a.Corner.G == b.Corner.G && a.Corner.B == b.Corner.B && a.Corner.A == b.Corner.A
            && a.Corner.Emission.Equals(b.Corner.Emission) && a.Shade.Equals(b.Shade);

        public int GetHashCode((MeshVertex Corner, Vector3 Shade) key)
        {
            var (corner, shade) = key;
            var colour = corner.R | corner.G << 8 | corner.B << 16 | corner.A << 24;
            return HashCode.Combine(corner.Position, corner.Normal, colour, corner.Emission, shade);
        }
    }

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
