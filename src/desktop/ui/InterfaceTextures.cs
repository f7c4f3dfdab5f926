/*
 * Mirrors CPU-side pixels in GPU textures through Rlgl. Refresh sends the atlas's changed rows,
 * while IdOf creates or re-uploads a picture's texture on demand and stamps it with the current
 * frame. EndFrame advances that frame count and unloads textures whose stamp has grown too old, so
 * an id from IdOf should be asked for again each frame.
 */
using Raylib_cs;

namespace Corvanth.Desktop;

/// <summary>Keeps the graphics card's copies of the atlas, and of the pictures that code fills, up to date.</summary>
internal sealed unsafe class InterfaceTextures : IDisposable
{
    /// <summary>Frames that a picture may go unseen before its texture is given back.</summary>
    private const int IdleFrames = 600;

    private readonly Dictionary<Picture, (uint Id, int Revision, long LastSeen)> _filled = [];
    /// <summary>
    /// Scratch space shared by all pictures. It only grows, so it may be longer than the picture
    /// being uploaded; the upload reads just width * height pixels from its start.
    /// </summary>
    private uint[] _premultiplied = [];
    private long _frame;

    public uint AtlasId { get; } = Create(Atlas.Side, Atlas.Side);

    public void Refresh(Atlas atlas)
    {
        (int first, int count) = atlas.TakeChangedRows();
        // With first 3 and count 2, the span starts at pixel 3 * Atlas.Side and rows 3 and 4 are
        // overwritten.
        if (count > 0)
            Upload(AtlasId, atlas.Pixels.AsSpan(first * Atlas.Side), Atlas.Side, first, count);
    }

    public uint IdOf(Picture picture)
    {
        (int width, int height) = ((int)picture.Size.X, (int)picture.Size.Y);
        bool isKnown = _filled.TryGetValue(picture, out var known);
        uint id = isKnown ? known.Id : Create(width, height);
        if (!isKnown || known.Revision != picture.Revision)
        {
            if (_premultiplied.Length < picture.Pixels.Length)
                _premultiplied = new uint[picture.Pixels.Length];
            Atlas.Premultiply(picture.Pixels, _premultiplied);
            Upload(id, _premultiplied, width, 0, height);
        }

        // Stored even when nothing was uploaded, since this renews LastSeen.
        _filled[picture] = (id, picture.Revision, _frame);
        return id;
    }

    public void EndFrame()
    {
        _frame++;
        foreach ((Picture picture, var texture) in _filled)
        {
            // A picture last seen at frame 0 goes when _frame reaches 601. Removing entries during
            // the loop is allowed: Dictionary.Remove doesn't invalidate its enumerator.
            if (_frame - texture.LastSeen > IdleFrames && _filled.Remove(picture))
                Rlgl.UnloadTexture(texture.Id);
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(AtlasId);
        foreach (var texture in _filled.Values)
            Rlgl.UnloadTexture(texture.Id);
    }

    private static uint Create(int width, int height)
    {
        uint id;
        // The new array is all zeros, so the texture starts transparent instead of with undefined
        // contents.
        fixed (uint* clear = new uint[width * height])
            id = Rlgl.LoadTexture(clear, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Without clamping, bilinear filtering would blend the opposite edge into the border.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return id;
    }

    private static void Upload(uint id, ReadOnlySpan<uint> pixels, int width, int firstRow, int rows)
    {
        fixed (uint* start = pixels)
            Rlgl.UpdateTexture(id, 0, firstRow, width, rows, PixelFormat.UncompressedR8G8B8A8, start);
    }
}
