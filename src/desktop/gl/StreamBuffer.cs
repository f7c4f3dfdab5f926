namespace Corvanth.Desktop;

/// <summary>
/// Room on the graphics card for what is sent afresh every frame: the copies of models, quads, the interface's corners.
/// Where the driver allows, the room stays mapped and the game writes into it directly, a third of it each frame, so that
/// none of it passes through the driver's queue of commands: a driver that works through that queue on a thread of its own
/// makes the game wait, at any upload larger than a few kilobytes, until it has done everything queued before it.
/// Elsewhere each placing is a buffer of its own.
/// </summary>
public sealed unsafe class StreamBuffer : IDisposable
{
    /// <summary>Frames whose placings may still be read by the driver while another's are written.</summary>
    private const int Frames = 3;

    /// <summary>Bytes between the starts of placings, enough for any attribute.</summary>
    private const int Alignment = 64;

    /// <summary>Placings in a frame beyond which, with no mapped room, buffers are used again.</summary>
    private const int MostBuffers = 256;

    /// <summary>Names of each kind kept in hand, since asking the driver for one waits for its queue.</summary>
    private const int NamesInHand = 32;

    private readonly nint[] _fences = new nint[Frames];
    private readonly List<uint> _buffers = [];

    /// <summary>Rooms outgrown in this frame, kept until it ends for what is still to be drawn from them.</summary>
    private readonly List<uint> _outgrown = [];
    private readonly Stack<uint> _bufferNames = [], _layoutNames = [], _textureNames = [];
    private int _regionSize = 1 << 20;
    private uint _buffer;
    private byte* _mapped;
    private int _region;

    /// <summary>Bytes of this frame's room written, or with no mapped room, buffers used.</summary>
    private int _used;

    public StreamBuffer()
    {
        if (Gl.HasBufferStorage)
            Map();
    }

    /// <summary>
    /// A new buffer, vertex array or texture, from names asked for when the driver had nothing queued: asking it for
    /// one in the middle of a frame would wait until it has worked through everything before.
    /// </summary>
    public uint NewBuffer() => Take(_bufferNames, Gl.GenBuffers);

    /// <inheritdoc cref="NewBuffer"/>
    public uint NewLayout() => Take(_layoutNames, Gl.GenVertexArrays);

    /// <inheritdoc cref="NewBuffer"/>
    public uint NewTexture() => Take(_textureNames, Gl.GenTextures);

    /// <summary>
    /// Copies items to where the driver can draw from them for the rest of this frame, and says where that is: a buffer and
    /// the offset in it of the first item.
    /// </summary>
    public (uint Buffer, nint Offset) Place<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        var bytes = items.Length * sizeof(T);
        if (_mapped == null)
            return (Upload(items), 0);

        var start = Align(_used);
        if (start + bytes > _regionSize)
        {
            Grow(bytes);
            start = 0;
        }

        fixed (T* first = items)
            Buffer.MemoryCopy(first, _mapped + (nint)_region * _regionSize + start, bytes, bytes);
        _used = start + bytes;
        return (_buffer, (nint)_region * _regionSize + start);
    }

    /// <summary>
    /// Fills a buffer of the caller's own, left bound to that kind of binding, by way of this frame's room where it has
    /// space, so that the driver copies it over in its turn rather than making the game wait for its queue to empty first.
    /// </summary>
    public void Fill<T>(uint kind, uint buffer, ReadOnlySpan<T> items, uint usage) where T : unmanaged
    {
        var bytes = items.Length * sizeof(T);
        if (_mapped == null || Align(_used) + bytes > _regionSize)
        {
            Gl.Upload(kind, buffer, items, usage);
            return;
        }

        var (room, offset) = Place(items);
        Gl.BindBuffer(kind, buffer);
        Gl.BufferData(kind, bytes, null, usage);
        Gl.BindBuffer(Gl.CopyReadBuffer, room);
        Gl.CopyBufferSubData(Gl.CopyReadBuffer, kind, offset, 0, bytes);
    }

    /// <summary>Fills one level of the bound colour texture, as <see cref="Fill{T}"/> fills a buffer.</summary>
    public void FillTexture(int level, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (_mapped == null || Align(_used) + pixels.Length > _regionSize)
        {
            Gl.SetLevel(level, width, height, pixels);
            return;
        }

        var (room, offset) = Place(pixels);
        Gl.BindBuffer(Gl.PixelUnpackBuffer, room);
        Gl.TexImage2D(Gl.Texture2D, level, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, (void*)offset);
        Gl.BindBuffer(Gl.PixelUnpackBuffer, 0);
    }

    /// <summary>
    /// Once a frame has been shown: the next frame writes into the room that the driver was done with longest ago, after
    /// waiting for it if it is not (which with no graphics card it always is, since showing waits for the drawing).
    /// </summary>
    public void EndFrame()
    {
        TopUp(_bufferNames, Gl.GenBuffers);
        TopUp(_layoutNames, Gl.GenVertexArrays);
        TopUp(_textureNames, Gl.GenTextures);
        foreach (var buffer in _outgrown)
            Gl.Delete(Gl.DeleteBuffers, buffer);
        _outgrown.Clear();
        if (_mapped == null)
        {
            _used = 0;
            return;
        }

        if (_used == 0)
            return;

        _fences[_region] = Gl.FenceSync(Gl.CommandsComplete, 0);
        (_region, _used) = ((_region + 1) % Frames, 0);
        if (_fences[_region] == 0)
            return;

        const ulong Second = 1_000_000_000;
        while (Gl.ClientWaitSync(_fences[_region], Gl.FlushCommands, Second) == Gl.WaitTimedOut)
        {
        }

        Gl.DeleteSync(_fences[_region]);
        _fences[_region] = 0;
    }

    public void Dispose()
    {
        while (_bufferNames.TryPop(out var buffer))
            Gl.Delete(Gl.DeleteBuffers, buffer);
        while (_layoutNames.TryPop(out var layout))
            Gl.Delete(Gl.DeleteVertexArrays, layout);
        while (_textureNames.TryPop(out var texture))
            Gl.Delete(Gl.DeleteTextures, texture);
        foreach (var outgrown in _outgrown)
            Gl.Delete(Gl.DeleteBuffers, outgrown);

        Unmap();
        foreach (var buffer in _buffers)
            Gl.Delete(Gl.DeleteBuffers, buffer);
        _buffers.Clear();
    }

    private static uint Take(Stack<uint> names, delegate* unmanaged<int, uint*, void> generate)
    {
        if (names.Count == 0)
            TopUp(names, generate);
        return names.Pop();
    }

    private static void TopUp(Stack<uint> names, delegate* unmanaged<int, uint*, void> generate)
    {
        if (names.Count >= NamesInHand / 2)
            return;

        var wanted = NamesInHand - names.Count;
        var made = stackalloc uint[wanted];
        generate(wanted, made);
        for (var index = 0; index < wanted; index++)
            names.Push(made[index]);
    }

    private static int Align(int bytes) => (bytes + Alignment - 1) & ~(Alignment - 1);

    /// <summary>
    /// A placing too large for what is left of this frame's room doubles the room, or more. What was placed before it in
    /// the frame stays where it was, to be drawn from, until the frame ends.
    /// </summary>
    private void Grow(int bytes)
    {
        _outgrown.Add(_buffer);
        _mapped = null;
        Unmap();
        while (_regionSize < bytes)
            _regionSize *= 2;
        _regionSize *= 2;
        Map();
    }

    private void Map()
    {
        const uint Flags = Gl.MapWrite | Gl.MapPersistent | Gl.MapCoherent;
        var size = (nint)Frames * _regionSize;
        _buffer = Gl.Create(Gl.GenBuffers);
        Gl.BindBuffer(Gl.CopyWriteBuffer, _buffer);
        Gl.BufferStorage(Gl.CopyWriteBuffer, size, null, Flags);
        _mapped = (byte*)Gl.MapBufferRange(Gl.CopyWriteBuffer, 0, size, Flags);
        (_region, _used) = (0, 0);
        if (_mapped == null)
            Gl.Delete(Gl.DeleteBuffers, _buffer);
    }

    private void Unmap()
    {
        for (var region = 0; region < Frames; region++)
        {
            if (_fences[region] != 0)
                Gl.DeleteSync(_fences[region]);
            _fences[region] = 0;
        }

        if (_mapped != null)
            Gl.Delete(Gl.DeleteBuffers, _buffer);
        _mapped = null;
        _buffer = 0;
    }

    private uint Upload<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        if (_used == MostBuffers)
            _used = 0;
        if (_used == _buffers.Count)
            _buffers.Add(Gl.Create(Gl.GenBuffers));

        var buffer = _buffers[_used++];
        Gl.Upload(Gl.ArrayBuffer, buffer, items);
        return buffer;
    }
}
