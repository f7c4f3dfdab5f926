/*
 * Turns shapes into textured quads, which Quad cuts with Clip and adds to the mesh. Place must
 * come first, since clipping, snapping and painting all use its matrix. Shape and Picture either
 * paint one quad or go through NineSlice, which keeps corners at their size while the middle
 * stretches. Stamps are made at Sharpness pixels to a unit, and sizes are divided by it again on
 * the way back to units.
 */
namespace Corvanth.Platform;

/// <summary>Paints boxes, pictures and glyphs, given in a rectangle's own units, on whole pixels wherever it can.</summary>
internal sealed class Brush(UiMesh mesh, Atlas atlas)
{
    /// <summary>
    /// The sides touch the circle from outside, so the corners reach about 0.2% past the radius:
    /// 100.2 for 100.
    /// </summary>
    private const int DiscSides = 48;

    private Matrix3x2 _matrix;
    private float _canvasScale;
    private bool _isUpright;

    /// <summary>
    /// Sides are stored after the transform, and Place leaves them alone, so they still hold under
    /// a later matrix.
    /// </summary>
    public Clipper Clip { get; } = new();

    public float Opacity { get; set; }

    /// <summary>
    /// Pixels to a unit at which stamps are made. It moves in steps, so a growing window doesn't flood the atlas.
    /// </summary>
    private float Sharpness { get; set; }

    public void Place(Matrix3x2 matrix, float canvasScale)
    {
        (_matrix, _canvasScale) = (matrix, canvasScale);
        // The vertical scale relative to the canvas, rounded to quarters. With a canvas scale of 2
        // and a length of 2.7, 1.35 becomes 1.25 and the result is 2.5.
        Sharpness = canvasScale * Math.Clamp(MathF.Round(matrix.Y.Length() / canvasScale * 4f) / 4f, 0.25f, 4f);
        // True only without turn, skew or mirroring, when the edges of a box can lie along pixel
        // edges.
        _isUpright = matrix is { M12: 0f, M21: 0f, M11: > 0f, M22: > 0f };
    }

    /// <summary>
    /// Each normal points inwards, to the side that is kept. Snapping as the painting methods do
    /// keeps the cut on the same pixel edges as a box of that area.
    /// </summary>
    public void ClipTo(Bounds2 area)
    {
        area = Snap(area);
        KeepSide(area.Min, Vector2.UnitX);
        KeepSide(area.Min, Vector2.UnitY);
        KeepSide(area.Max, -Vector2.UnitX);
        KeepSide(area.Max, -Vector2.UnitY);
    }

    public void ClipToDisc(Vector2 centre, float radius)
    {
        for (int side = 0; side < DiscSides; side++)
        {
            Vector2 outwards = Bearing(360f * side / DiscSides);
            KeepSide(centre + outwards * radius, -outwards);
        }
    }

    /// <summary>Degrees run clockwise from the top, and may be half a turn apart at most.</summary>
    public void ClipToWedge(Vector2 centre, float from, float to)
    {
        // Two half planes make the wedge, which is why it can't pass half a turn. From 0 to 90 the
        // normals are right and up, leaving the top right quarter.
        KeepSide(centre, Bearing(from + 90f));
        KeepSide(centre, Bearing(to - 90f));
    }

    public void Box(Bounds2 area, float radius, Ink ink) => Shape(area, radius, 0, 0, ink);

    /// <summary>
    /// At least 1 pixel, because a border of 0 means a filled box to Shape.
    /// </summary>
    public void Border(Bounds2 area, float radius, float width, Ink ink) =>
        Shape(area, radius, Math.Max(1, Pixels(width)), 0, ink);

    public void Shadow(Bounds2 area, float radius, float reach, Ink ink) =>
        Shape(area, radius, 0, Math.Max(1, Pixels(reach)), ink);

    public void Picture(Picture picture, Bounds2 area, Bounds2 crop, Ink ink)
    {
        area = Snap(area);
        if (ink.IsClear || area.Size.X <= 0f || area.Size.Y <= 0f)
            return;

        if (picture.HasOwnTexture)
        {
            // A camera's target is stored bottom row first, everything else top row first.
            Bounds2 whole = picture.target is null ? new(Vector2.UnitY, Vector2.UnitX) : new(Vector2.Zero, Vector2.One);
            Quad(area, Part(whole, crop), ink, picture);
        }
        else if (picture.slice > 0f)
        {
            // The stamp's size comes from the picture and not from the area, so areas of different
            // sizes share it. The whole picture is used here; crop plays no part.
            Stamp stamp = atlas.Picture(picture, picture.box * Sharpness);
            NineSlice(area, new Vector2(picture.slice), stamp.Uv, new Vector2(picture.slice) / picture.box, ink, hollow: false);
        }
        else
        {
            // An icon is slow to make, so it isn't made again when its cell swells.
            float sharpness = picture.mesh is null ? Sharpness : _canvasScale;
            Quad(area, Part(atlas.Picture(picture, area.Size * sharpness).Uv, crop), ink);
        }
    }

    /// <summary>Paints one glyph with the left end of its baseline at the pen.</summary>
    public void Glyph(Glyph glyph, float size, Vector2 pen, Ink ink, bool blurred)
    {
        int phase = 0;
        if (_isUpright)
        {
            // Splits the pen's x into a whole pixel and a phase that picks the stamp. With 4
            // phases, 10.3 gives 41 steps: pixel 10, phase 1. Floor keeps the phase from going
            // negative left of zero: -0.3 gives pixel -1, phase 3.
            float steps = MathF.Round((pen.X * _matrix.M11 + _matrix.M31) * Stamps.GlyphPhases);
            float pixel = MathF.Floor(steps / Stamps.GlyphPhases);
            phase = (int)(steps - pixel * Stamps.GlyphPhases);
            pen = new Vector2((pixel - _matrix.M31) / _matrix.M11, Snap(pen).Y);
        }

        Stamp stamp = atlas.Glyph(glyph, size * Sharpness, phase, blurred);
        // The stamp is empty when the glyph has no picture or the atlas had no room for it.
        if (stamp.Size.X > 0f)
            Quad(Bounds2.At(pen + stamp.Offset / Sharpness, stamp.Size / Sharpness), stamp.Uv, ink);
    }

    /// <summary>
    /// SinPi and CosPi count in half turns. Swapping sine and cosine starts at the top and runs
    /// clockwise: 0 gives (0, 1) and 90 gives (1, 0).
    /// </summary>
    private static Vector2 Bearing(float degrees) => new(float.SinPi(degrees / 180f), float.CosPi(degrees / 180f));

    private static Bounds2 Part(Bounds2 whole, Bounds2 fractions) =>
        new(whole.PointAt(fractions.Min), whole.PointAt(fractions.Max));

    private int Pixels(float units) => Maths.RoundToInt(units * Sharpness);

    private void KeepSide(Vector2 point, Vector2 normal)
    {
        // Transforms the edge and not its normal, which would stop being perpendicular under an
        // uneven scale. The edge is then turned back into a normal; a mirroring matrix reverses
        // that turn, so the sign is flipped.
        Vector2 along = Vector2.TransformNormal(new Vector2(normal.Y, -normal.X), _matrix);
        float handedness = _matrix.GetDeterminant() < 0f ? -1f : 1f;
        Clip.Keep(Vector2.Transform(point, _matrix), new Vector2(-along.Y, along.X) * handedness);
    }

    private Vector2 Snap(Vector2 point)
    {
        var scale = new Vector2(_matrix.M11, _matrix.M22);
        // Round sends halves to the even number, so 10.5 would go down and 11.5 up. The 0.01 sends
        // both up, and keeps rounding errors from moving an edge by a pixel.
        Vector2 pixel = Vector2.Round(point * scale + _matrix.Translation + new Vector2(0.01f));
        return _isUpright ? (pixel - _matrix.Translation) / scale : point;
    }

    private Bounds2 Snap(Bounds2 area) => new(Snap(area.Min), Snap(area.Max));

    private void Shape(Bounds2 area, float radius, int border, int blur, Ink ink)
    {
        // Snapping can close a very thin box to nothing, so the size is checked afterwards.
        area = Snap(area);
        float shortest = Math.Min(area.Size.X, area.Size.Y);
        if (ink.IsClear || shortest <= 0f)
            return;

        var shape = new BoxShape(Pixels(Math.Min(radius, shortest / 2f)), border, blur);
        Stamp stamp = atlas.Box(shape);

        // The stamp is one corner, its outer edge at the top left; the other three are it mirrored.
        var outer = new Vector2(stamp.Uv.Min.X, stamp.Uv.Max.Y);
        // The inner end of the corner, whose colour is stretched along the edges and over the
        // middle.
        Vector2 middle = outer + new Vector2(shape.Corner) / Atlas.Side;
        // A plain box on whole pixels needs no corners, so one quad takes its colour from that
        // single point.
        if (shape == default && _isUpright)
        {
            Quad(area, new Bounds2(middle, middle), ink);
            return;
        }

        var corner = new Vector2(shape.Corner / Sharpness);
        // The margin makes room for what the stamp paints outside the box. Borders and shadows
        // leave out the middle piece.
        NineSlice(area.Grown(shape.Margin / Sharpness), corner, [outer, middle, middle, outer], ink, hollow: border + blur > 0);
    }

    private void NineSlice(Bounds2 area, Vector2 corner, Bounds2 uv, Vector2 uvCorner, Ink ink, bool hollow) =>
        NineSlice(area, corner, [uv.Min, uv.PointAt(uvCorner), uv.PointAt(Vector2.One - uvCorner), uv.Max], ink, hollow);

    private void NineSlice(Bounds2 area, Vector2 corner, ReadOnlySpan<Vector2> uvCuts, Ink ink, bool hollow)
    {
        // Opposite corners must not overlap: a corner of 8 in a width of 10 becomes 5, and the
        // empty middle column is skipped below.
        corner = Vector2.Min(corner, area.Size / 2f);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + corner, area.Max - corner, area.Max];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Bounds2 piece = Slice(cuts, column, row);
                if (piece.Size.X > 0f && piece.Size.Y > 0f && !(hollow && row == 1 && column == 1))
                    Quad(piece, Slice(uvCuts, column, row), ink);
            }
        }

        static Bounds2 Slice(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
    }

    /// <summary>
    /// Corners run anticlockwise from the bottom left, with y up, and each uv must keep the same
    /// order. Quads that take their uv from the atlas pass no texture.
    /// </summary>
    private void Quad(Bounds2 area, Bounds2 uv, Ink ink, Picture? texture = null)
    {
        ReadOnlySpan<Corner> corners =
        [
            CornerAt(area.Min, uv.Min, ink),
            CornerAt(new Vector2(area.Max.X, area.Min.Y), new Vector2(uv.Max.X, uv.Min.Y), ink),
            CornerAt(area.Max, uv.Max, ink),
            CornerAt(new Vector2(area.Min.X, area.Max.Y), new Vector2(uv.Min.X, uv.Max.Y), ink),
        ];
        mesh.Add(Clip.Cut(corners), texture);
    }

    /// <summary>
    /// The ink is read at the point before the transform, in the rectangle's own units. Colours are
    /// premultiplied, so opacity scales the whole colour.
    /// </summary>
    private Corner CornerAt(Vector2 point, Vector2 uv, in Ink ink) =>
        new(Vector2.Transform(point, _matrix), uv, ink.At(point) * Opacity);
}
