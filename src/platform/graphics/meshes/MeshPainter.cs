/*
 * A software rasteriser that turns posed meshes into packed pixels on the CPU. Each call of Paint
 * makes one painter, fits the view to the meshes or to a given frame, and has Draw cull and light
 * the triangles and pass them to Fill, which blends them into colour and depth buffers finer than
 * the picture. Resolve then averages the samples into an array of its own, so the result outlives
 * the rented buffers. In picture space x runs right, y runs up and a smaller z is nearer.
 */
using System.Buffers;

namespace Corvanth.Platform;

/// <summary>A mesh in a pose, for <see cref="MeshPainter"/>.</summary>
public readonly record struct PosedMesh(Mesh Mesh, Matrix4x4 Pose, Colour Tint, int Level = 0);

/// <summary>
/// Paints meshes with no display, under a studio light: icons, portraits and contact sheets. Its samples, megabytes for a
/// large icon, are borrowed from the shared pools and given back, since an icon can be made in play, as when something is
/// first held, and such arrays would otherwise be collected with the oldest objects.
/// </summary>
public sealed class MeshPainter : IDisposable
{
    /// <summary>From the front, a little to the right and above.</summary>
    public static readonly Vector3 ThreeQuarters = new(24f, 215f, 0f);

    /// <summary>Samples along each side of a pixel.</summary>
    private const int Samples = 3;

    /// <summary>
    /// The share of the picture that the framed box fills in its tighter direction, which leaves 4%
    /// clear on each side.
    /// </summary>
    private const float Fullness = 0.92f;

    /// <summary>
    /// In picture space, where -Z points at the viewer, so the light stays put however the view
    /// turns.
    /// </summary>
    private static readonly Vector3 KeyLight = Vector3.Normalize(new Vector3(0.4f, 0.7f, -0.6f));

    private readonly int _width;
    private readonly int _height;
    private readonly Vector4[] _colours;
    private readonly float[] _depths;

    private MeshPainter(int width, int height)
    {
        (_width, _height) = (width * Samples, height * Samples);
        _colours = ArrayPool<Vector4>.Shared.Rent(_width * _height);
        _depths = ArrayPool<float>.Shared.Rent(_width * _height);
        // Rented arrays can be longer than asked for and still hold old values, so both are reset,
        // and loops must go by _width * _height rather than by array length.
        Array.Clear(_colours, 0, _width * _height);
        Array.Fill(_depths, float.MaxValue, 0, _width * _height);
    }

    public void Dispose()
    {
        ArrayPool<Vector4>.Shared.Return(_colours);
        ArrayPool<float>.Shared.Return(_depths);
    }

    /// <inheritdoc cref="Paint"/>
    public static uint[] Icon(Mesh mesh, int side, Vector3? turn = null) =>
        Paint([new PosedMesh(mesh, Matrix4x4.Identity, Colour.White)], side, side, turn ?? mesh.IconTurn ?? BestTurn(
            mesh.Bounds.Size));

    /// <summary>Every shown model of a tree, where it stands.</summary>
    public static List<PosedMesh> MeshesOf(SceneObject root) => [.. root.GetAllInChildren<Model>()
        .Where(model => model is { Enabled: true, Mesh: not null })
        .Select(model =>
            new PosedMesh(model.Mesh!, model.Object.WorldMatrix, model.Tint * (model.Material?.colour ?? Colour.White)))];

    /// <summary>Packed colours, multiplied by their opacity, top row first.</summary>
    /// <param name="turn">The view's Euler angles.</param>
    /// <param name="frame">What must fit the picture; by default the meshes themselves.</param>
    public static uint[] Paint(IReadOnlyList<PosedMesh> meshes, int width, int height, Vector3 turn, Bounds? frame = null)
    {
        using var painter = new MeshPainter(width, height);
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Euler(turn).Inverted);
        Bounds seen = frame?.Transformed(view) ?? meshes
            .SelectMany(posed =>
                posed.Mesh.Vertices.Select(vertex => Vector3.Transform(Vector3.Transform(vertex.Position, posed.Pose), view)))
            .Aggregate(Bounds.Empty, (box, point) => box.Including(point));

        // For a 64-pixel icon, 192 samples a side, a box 2 wide and 1 high gets 0.92 * min(96,
        // 192), about 88 samples a metre.
        float scale = Fullness * MathF.Min(painter._width / seen.Size.X, painter._height / seen.Size.Y);
        view *= Matrix4x4.CreateTranslation(-seen.Centre) * Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateTranslation(painter._width / 2f, painter._height / 2f, 0f);

        // Opaque triangles of all the meshes go first, so that glass blends over finished colours
        // and is hidden by finished depths.
        foreach (bool glass in (bool[])[false, true])
        {
            foreach (PosedMesh posed in meshes)
                painter.Draw(posed, posed.Pose * view, glass);
        }

        return painter.Resolve();
    }

    /// <summary>Long things lie across the picture's diagonal, and flat ones are seen from higher up.</summary>
    private static Vector3 BestTurn(Vector3 size)
    {
        // The second test catches narrow things that are also fairly tall: 0.2 by 0.8 by 1 fails
        // the first but passes it, as 1 is over 0.96 and 0.8.
        if (size.Z > 1.9f * MathF.Max(size.X, size.Y) || size.Z > 1.2f * size.Y && size.Z > 4f * size.X)
            return new Vector3(12f, 258f, -24f);
        if (size.Y > 2.2f * MathF.Max(size.X, size.Z))
            return new Vector3(12f, size.X > size.Z ? 200f : 250f, 35f);
        return size.Y < 0.22f * MathF.Min(size.X, size.Z) ? ThreeQuarters with { X = 48f } : ThreeQuarters;
    }

    private static Vector4 Lit(in MeshVertex vertex, Colour tint, float light)
    {
        Vector4 colour = new Vector4(vertex.R, vertex.G, vertex.B, vertex.A) / 255f * tint.Rgba;
        // Full emission ignores the light. Multiplying by opacity here is what lets Fill blend
        // with a single sum and Resolve average edges without dark fringes.
        return new Vector4(colour.AsVector3() * float.Lerp(light, 1f, vertex.Emission), 1f) * colour.W;
    }

    private static float Edge(Vector3 from, Vector3 to, float x, float y) =>
        (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    /// <summary>
    /// A mirroring matrix reverses the corners' order, so the second and third are swapped to keep
    /// normals pointing outwards.
    /// </summary>
    private void Draw(PosedMesh posed, Matrix4x4 toPicture, bool glass)
    {
        MeshLevel level = posed.Mesh.Levels[posed.Level];
        MeshVertex[] vertices = level.Vertices;
        (int second, int third) = toPicture.GetDeterminant() < 0f ? (2, 1) : (1, 2);
        for (int i = glass ? level.OpaqueVertexCount : 0; i < (glass ? vertices.Length : level.OpaqueVertexCount); i += 3)
        {
            var a = Vector3.Transform(vertices[i].Position, toPicture);
            var b = Vector3.Transform(vertices[i + second].Position, toPicture);
            var c = Vector3.Transform(vertices[i + third].Position, toPicture);
            Vector3 normal = Vector3.Cross(b - a, c - a).Normalized;
            // Faces turned away or edge-on are dropped, so the signed area in Fill is negative for
            // those that remain.
            if (normal.Z >= 0f)
                continue;

            float light = 0.58f + 0.1f * normal.Y + 0.55f * MathF.Max(Vector3.Dot(normal, KeyLight), 0f);
            Fill(a, b, c, Lit(vertices[i], posed.Tint, light), Lit(vertices[i + second], posed.Tint, light), Lit(
                vertices[i + third], posed.Tint, light));
        }
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, Vector4 atA, Vector4 atB, Vector4 atC)
    {
        // Twice the signed area. Dividing the three edge values by it cancels the sign, so a
        // sample inside the triangle has no negative share.
        float area = Edge(a, b, c.X, c.Y);
        (Vector3 min, Vector3 max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        for (int y = Math.Max((int)min.Y, 0); y <= Math.Min((int)max.Y, _height - 1); y++)
        {
            for (int x = Math.Max((int)min.X, 0); x <= Math.Min((int)max.X, _width - 1); x++)
            {
                var share = new Vector3(Edge(b, c, x + 0.5f, y + 0.5f), Edge(c, a, x + 0.5f, y + 0.5f),
                    Edge(a, b, x + 0.5f, y + 0.5f)) / area;
                float depth = share.X * a.Z + share.Y * b.Z + share.Z * c.Z;
                // Rows are stored from the top while y runs up, so y = 0 lands in the last row.
                int sample = (_height - 1 - y) * _width + x;
                if (share.X < 0f || share.Y < 0f || share.Z < 0f || depth >= _depths[sample])
                    continue;

                Vector4 colour = share.X * atA + share.Y * atB + share.Z * atC;
                _colours[sample] = colour + _colours[sample] * (1f - colour.W);
                // Only practically solid colours hide what comes later; the margin absorbs
                // rounding in the shares, while an opacity of 254/255, about 0.996, still counts
                // as clear.
                if (colour.W > 0.999f)
                    _depths[sample] = depth;
            }
        }
    }

    private uint[] Resolve()
    {
        int width = _width / Samples, pixels = width * (_height / Samples);
        Vector4[] sums = ArrayPool<Vector4>.Shared.Rent(pixels);
        Array.Clear(sums, 0, pixels);
        // With 192 samples a row, sample 1000 is row 5, column 40, so it adds to pixel 1 * 64 + 13
        // = 77. Light can exceed 1, hence the cap on each sample before averaging.
        for (int sample = 0; sample < _width * _height; sample++)
            sums[sample / _width / Samples * width + sample % _width / Samples] += Vector4.Min(_colours[sample], Vector4.One);

        var packed = new uint[pixels];
        for (int pixel = 0; pixel < pixels; pixel++)
            packed[pixel] = Colour.From(sums[pixel] / (Samples * Samples)).Packed;
        ArrayPool<Vector4>.Shared.Return(sums);
        return packed;
    }
}
