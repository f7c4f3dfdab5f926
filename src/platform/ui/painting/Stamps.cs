using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvanth.Platform;

/// <summary>Premultiplied pixels, top row first. The offset leads from the pen to the bottom left corner.</summary>
internal readonly record struct Raster(uint[] Pixels, int Width, int Height, Vector2 Offset = default);

/// <summary>A round-cornered box in pixels: solid, or only its border, or only the blur around it.</summary>
internal readonly record struct BoxShape(int Radius, int Border, int Blur)
{
    /// <summary>How far the stamp reaches beyond the box.</summary>
    public int Margin => Blur + 1;

    /// <summary>Half the stamp's side: the corner, and one pixel of straight edge to stretch.</summary>
    public int Corner => Margin + Math.Max(Radius, Border) + 1;
}

/// <summary>Draws the things that go into the atlas.</summary>
internal static class Stamps
{
    /// <summary>A glyph is made at this many offsets within a pixel, which keeps small text evenly spaced.</summary>
    public const int GlyphPhases = 3;

    public static bool IsValidPath(string? data)
    {
        using SKPath? path = data is null ? new SKPath() : SKPath.ParseSvgPathData(data);
        return path is not null;
    }

    /// <summary>
    /// A box is the same mirrored either way, so only one corner of it is made: from its outer edge to its middle, and one
    /// pixel more, the same as the last, on which the middle is sampled.
    /// </summary>
    public static Raster Box(BoxShape shape)
    {
        int side = shape.Corner + 1;
        var pixels = new uint[side * side];
        var straight = new Vector2(shape.Corner - shape.Margin - shape.Radius);
        for (int i = 0; i < pixels.Length; i++)
        {
            Vector2 beyond = Vector2.Abs(new Vector2(i % side + 0.5f, i / side + 0.5f) - new Vector2(shape.Corner)) - straight;
            float depth = Math.Min(0f, Math.Max(beyond.X, beyond.Y));
            float distance = Vector2.Max(beyond, Vector2.Zero).Length() + depth - shape.Radius;
            pixels[i] = (uint)(Coverage(shape, distance) * 255f + 0.5f) * 0x01010101u;
        }

        return new Raster(pixels, side, side);
    }

    public static Raster Glyph(Glyph glyph, float size, int phase, bool blurred)
    {
        using SKFont font = glyph.Face.At(size);
        using SKPath? outline = font.GetGlyphPath(glyph.Index);
        if (outline is null || outline.IsEmpty)
            return default;

        float blur = blurred ? Math.Max(1f, size / 14f) : 0f;
        outline.Offset((float)phase / GlyphPhases, 0f);
        SKRectI box = SKRectI.Ceiling(SKRect.Inflate(outline.Bounds, 1f + blur * 3f, 1f + blur * 3f), outwards: true);
        Raster raster = Draw(box.Width, box.Height, (canvas, paint) =>
        {
            using SKMaskFilter? softness = blurred ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
            (paint.MaskFilter, paint.StrokeWidth) = (softness, blur);
            paint.Style = blurred ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(outline, paint);
        });
        if (!blurred)
            Thicken(raster.Pixels);
        return raster with { Offset = new Vector2(box.Left, -box.Bottom) };
    }

    public static Raster Picture(Picture picture, int width, int height)
    {
        if (picture.mesh is not null)
            return Icon(picture.mesh, Math.Max(width, height), picture.turn);

        return Draw(width, height, (canvas, paint) =>
        {
            canvas.Scale(width / picture.box.X, height / picture.box.Y);
            DrawPath(canvas, picture.path, paint);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, picture.weight);
            DrawPath(canvas, picture.stroke, paint);
        });
    }

    private static float Coverage(BoxShape shape, float distance)
    {
        float inside = Maths.Clamp01(0.5f - distance);
        if (shape.Blur > 0)
            return (1f - inside) * MathF.Pow(Maths.Clamp01(1f - distance / shape.Blur), 2.5f);

        return shape.Border > 0 ? inside * Maths.Clamp01(0.5f + distance + shape.Border) : inside;
    }

    // Blending happens on display values, which makes pale text on a dark panel look thinner than it was drawn.
    private static void Thicken(uint[] pixels)
    {
        foreach (ref uint pixel in pixels.AsSpan())
            pixel = (uint)(MathF.Pow((pixel >> 24) / 255f, 0.8f) * 255f + 0.5f) * 0x01010101u;
    }

    private static Raster Icon(Mesh mesh, int side, Vector3? turn) => new(MeshPainter.Icon(mesh, side, turn), side, side);

    private static void DrawPath(SKCanvas canvas, string? data, SKPaint paint)
    {
        using SKPath? path = data is null ? null : SKPath.ParseSvgPathData(data);
        if (path is null)
            return;

        path.FillType = SKPathFillType.EvenOdd;
        canvas.DrawPath(path, paint);
    }

    private static Raster Draw(int width, int height, Action<SKCanvas, SKPaint> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        draw(canvas, paint);
        return new Raster(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray(), width, height);
    }
}
