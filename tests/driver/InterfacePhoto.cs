/*
 * Redraws the game's interface in software and writes it to a PNG file. Save has a UiPainter turn
 * the screen into batches of triangles, lays a backdrop, then draws the batches in order, so later
 * ones cover earlier ones. Each batch takes its texture from its own picture, or from the
 * painter's shared atlas if it has none.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvanth.Playtesting;

/// <summary>Saves the interface as it stands, over a plain sky and land, without opening a window.</summary>
public static class InterfacePhoto
{
    public static void Save(string path)
    {
        var painter = new UiPainter();
        UiMesh mesh = painter.PaintScreen();
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        DrawBackdrop(surface.Canvas);
        // Mirrors y about the middle, because the interface counts up from the bottom and the
        // canvas down from the top: at height 1000, y 100 lands at 900. The backdrop is drawn
        // before this, so its sky stays on top.
        surface.Canvas.Scale(1f, -1f, 0f, Display.Height / 2f);

        using SKImage atlas = ImageOf(painter.Atlas.Pixels, new Vector2(Atlas.Side), SKAlphaType.Premul);
        foreach (UiBatch batch in mesh.Batches)
        {
            // What a camera draws needs the graphics card, so it is left out.
            if (batch.Picture is { target: not null })
                continue;

            using SKImage? own = batch.Picture is { } filled ? ImageOf(filled.Pixels, filled.Size, SKAlphaType.Unpremul) : null;
            DrawTriangles(surface.Canvas, mesh.Vertices.Slice(batch.First, batch.Count).ToArray(), own ?? atlas);
        }

        using SKImage photo = surface.Snapshot();
        using SKData png = photo.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// The alpha type must match how the pixels are stored: the atlas has colours already
    /// multiplied by alpha, pictures don't.
    /// </summary>
    private static SKImage ImageOf(uint[] pixels, Vector2 size, SKAlphaType alpha) => SKImage.FromPixelCopy(
        new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, alpha), MemoryMarshal.AsBytes(pixels.AsSpan()));

    private static void DrawBackdrop(SKCanvas canvas)
    {
        SKColor[] colours = [0xFF6C9CC4, 0xFFD3DEE0, 0xFF6F8F4A, 0xFF35573B];
        using var shader = SKShader.CreateLinearGradient(
            SKPoint.Empty, new SKPoint(0f, Display.Height), colours, [0f, 0.5f, 0.52f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }

    private static void DrawTriangles(SKCanvas canvas, UiVertex[] vertices, SKImage texture)
    {
        using SKShader shader =
            texture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = shader };

        // A triangle whose corners share a texture position would be skipped, so each corner is nudged its own way.
        SKPoint[] nudges = [new(0f, 0f), new(0.01f, 0f), new(0f, 0.01f)];
        // Texture positions are scaled from fractions to pixels, the units an image shader works
        // in.
        using var triangles = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. vertices.Select(vertex => new SKPoint(vertex.Position.X, vertex.Position.Y))],
            [.. vertices.Select((vertex, i) =>
                new SKPoint(vertex.Uv.X * texture.Width, vertex.Uv.Y * texture.Height) + nudges[i % 3])],
            [.. vertices.Select(vertex => Straight(vertex.Colour))]);
        // Modulate multiplies the texture by the corner colours, which tints it.
        canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
    }

    private static SKColor Straight(uint premultiplied)
    {
        uint alpha = premultiplied >> 24;
        return new SKColor(Channel(0), Channel(8), Channel(16), (byte)alpha);

        // Divides alpha back out, as SKColor expects: 64 at alpha 128 gives 127. Alpha 0 divides
        // by 1 instead, and the cap keeps a channel larger than alpha from wrapping round.
        byte Channel(int shift) => (byte)Math.Min(255, (premultiplied >> shift & 0xFF) * 255 / Math.Max(1, alpha));
    }
}
