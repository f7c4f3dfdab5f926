namespace Corvanth.Platform;

/// <summary>A small picture in the atlas. Its size and its offset from the pen are in pixels, with y up.</summary>
internal readonly record struct Stamp(Bounds2 Uv, Vector2 Size, Vector2 Offset);

/// <summary>One texture for every glyph, symbol, icon and corner, each made on first use at the size it is shown.</summary>
public sealed class Atlas
{
    public const int Side = 2048;

    private const int LargestPicture = 768;

    /// <summary>Clear pixels between stamps, so that filtering takes nothing from a neighbour.</summary>
    private const int Gutter = 1;

    private readonly Dictionary<(Typeface Face, ushort Index, int QuarterPixels, int Phase, bool Blurred), Stamp> _glyphs = [];
    private readonly Dictionary<(Picture Picture, int Width, int Height), Stamp> _pictures = [];
    private readonly Dictionary<BoxShape, Stamp> _boxes = [];
    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private (int First, int End) _changed = (Side, 0);
    private bool _isFull;

    /// <summary>Premultiplied, top row first.</summary>
    public uint[] Pixels { get; } = new uint[Side * Side];

    /// <summary>Multiplies packed colours by their opacity, as everything that the interface draws must be.</summary>
    public static void Premultiply(ReadOnlySpan<uint> straight, Span<uint> result)
    {
        for (int i = 0; i < straight.Length; i++)
        {
            (uint pixel, uint alpha) = (straight[i], straight[i] >> 24);
            result[i] = Scaled(pixel, alpha) | Scaled(pixel >> 8, alpha) << 8 | Scaled(pixel >> 16, alpha) << 16 | alpha << 24;
        }

        static uint Scaled(uint channel, uint alpha) => (channel & 0xFF) * alpha / 255;
    }

    /// <summary>The rows that have changed since the last call.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        (int first, int end) = _changed;
        _changed = (Side, 0);
        return (first, Math.Max(0, end - first));
    }

    /// <summary>Starts afresh once something has failed to fit. What is still shown is simply made again.</summary>
    internal void EmptyIfFull()
    {
        if (!_isFull)
            return;

        _glyphs.Clear();
        _pictures.Clear();
        _boxes.Clear();
        _shelves.Clear();
        Array.Clear(Pixels);
        (_changed, _isFull) = ((0, Side), false);
    }

    internal Stamp Glyph(Glyph glyph, float pixels, int phase, bool blurred)
    {
        int quarters = Maths.RoundToInt(Math.Min(pixels, LargestPicture) * 4f);
        var key = (glyph.Face, glyph.Index, quarters, phase, blurred);
        return _glyphs.TryGetValue(key, out Stamp stamp)
            ? stamp
            : _glyphs[key] = Store(Stamps.Glyph(glyph, quarters / 4f, phase, blurred));
    }

    internal Stamp Picture(Picture picture, Vector2 pixels)
    {
        pixels *= Math.Min(1f, LargestPicture / Math.Max(pixels.X, pixels.Y));
        var key = (picture, Width: Math.Max(1, Maths.RoundToInt(pixels.X)), Height: Math.Max(1, Maths.RoundToInt(pixels.Y)));
        return _pictures.TryGetValue(key, out Stamp stamp)
            ? stamp
            : _pictures[key] = Store(Stamps.Picture(picture, key.Width, key.Height));
    }

    internal Stamp Box(BoxShape shape) =>
        _boxes.TryGetValue(shape, out Stamp stamp) ? stamp : _boxes[shape] = Store(Stamps.Box(shape));

    private Stamp Store(Raster raster)
    {
        if (raster.Width == 0 || Reserve(raster.Width + Gutter, raster.Height + Gutter) is not var (left, top))
            return default;

        for (int row = 0; row < raster.Height; row++)
            raster.Pixels.AsSpan(row * raster.Width, raster.Width).CopyTo(Pixels.AsSpan((top + row) * Side + left));
        _changed = (Math.Min(_changed.First, top), Math.Max(_changed.End, top + raster.Height));

        var uv = new Bounds2(new Vector2(left, top + raster.Height) / Side, new Vector2(left + raster.Width, top) / Side);
        return new Stamp(uv, new Vector2(raster.Width, raster.Height), raster.Offset);
    }

    private (int Left, int Top)? Reserve(int width, int height)
    {
        const int ShelfStep = 8;
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        int bottom = Gutter;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            bottom = shelf.Top + shelf.Height;
            if (shelf.Height != height || shelf.Used + width > Side)
                continue;

            _shelves[i] = shelf with { Used = shelf.Used + width };
            return (shelf.Used, shelf.Top);
        }

        if (bottom + height > Side || width >= Side)
        {
            _isFull = true;
            return null;
        }

        _shelves.Add((bottom, height, Gutter + width));
        return (Gutter, bottom);
    }
}
