using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvanth.Platform;

/// <summary>What the host offers when it has a window to draw with.</summary>
public interface IPhotographer
{
    Snapshot Photograph(Camera camera, int width, int height);
}

/// <summary>A picture read back from the renderer: red, green, blue and premultiplied alpha, top row first.</summary>
public sealed class Snapshot(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>The pixel <paramref name="x"/> from the left and <paramref name="y"/> from the top.</summary>
    public Colour this[int x, int y]
    {
        get
        {
            var pixel = Pixels.AsSpan((y * Width + x) * 4);
            return new Colour(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        }
    }

    /// <summary>A part of the picture, measured from its bottom left corner as the screen is, and cut off at its edges.</summary>
    public Snapshot Crop(int left, int bottom, int width, int height)
    {
        (left, bottom) = (Math.Clamp(left, 0, Width - 1), Math.Clamp(bottom, 0, Height - 1));
        var part = new Snapshot(Math.Clamp(width, 1, Width - left), Math.Clamp(height, 1, Height - bottom));
        var top = Height - bottom - part.Height;
        for (var row = 0; row < part.Height; row++)
            Pixels.AsSpan(((top + row) * Width + left) * 4, part.Width * 4).CopyTo(part.Pixels.AsSpan(row * part.Width * 4));

        return part;
    }

    /// <summary>Writes a PNG file, making its folder and replacing any file of that name.</summary>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Marshal.Copy(Pixels, 0, bitmap.GetPixels(), Pixels.Length);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, encoded.ToArray());
    }
}
