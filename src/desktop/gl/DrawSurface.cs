/*
 * Wraps an OpenGL framebuffer, or the window's own, behind one set of calls for sizing, clearing,
 * copying and reading back. A surface starts with no size and no buffers, so Sized must come
 * before any drawing; it allocates only when the size or sample count changes. Colour and Depth
 * then hold texture names, or renderbuffer names when Samples is above 0. Bind, Clear, CopyTo and
 * Read change the framebuffer binding and leave it changed.
 */
namespace Corvanth.Desktop;

[Flags]
public enum SurfaceParts
{
    Colour = 1,
    Depth = 2,
    Both = Colour | Depth,
}

/// <summary>Something to draw on: the window, or an off-screen buffer whose parts can be read as textures.</summary>
public sealed unsafe class DrawSurface(SurfaceParts parts) : IDisposable
{
    private uint _frame;
    private bool _isWindow;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>With any, the parts are no textures, and must be copied to another surface to be read.</summary>
    public int Samples { get; private set; }

    public uint Colour { get; private set; }

    public uint Depth { get; private set; }

    /// <summary>
    /// Its _frame stays 0, OpenGL's name for the window's framebuffer, and Sized only records the
    /// size.
    /// </summary>
    public static DrawSurface ForWindow() => new(SurfaceParts.Both) { _isWindow = true };

    /// <summary>Gives it a size. A change loses what was drawn.</summary>
    public DrawSurface Sized(int width, int height, int samples = 0)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        // Dispose sets the size to 0 and sizes here are at least 1, so a disposed surface
        // allocates again when next sized.
        if ((width, height, samples) == (Width, Height, Samples))
            return this;

        // Must run before Samples changes, since Dispose picks the delete call by the sample count
        // the old buffers were made with.
        Dispose();
        (Width, Height, Samples) = (width, height, samples);
        if (!_isWindow)
            Allocate();

        return this;
    }

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, _frame);
        Gl.Viewport(0, 0, Width, Height);
    }

    public void Clear(Vector4 colour, SurfaceParts cleared = SurfaceParts.Both)
    {
        Bind();
        // OpenGL's clear obeys the depth mask, so with depth writing off the old depth would stay.
        // It is left on.
        Gl.WriteDepth(true);
        Gl.ClearColor(colour.X, colour.Y, colour.Z, colour.W);
        Gl.Clear(BitsOf(cleared));
    }

    /// <summary>Stretches to fit; a surface with samples can only go to one of its own size.</summary>
    public DrawSurface CopyTo(DrawSurface other, SurfaceParts copied = SurfaceParts.Colour)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, _frame);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, other._frame);
        // OpenGL accepts only Nearest when depth is copied, so depth needs two surfaces of equal
        // size.
        var filter = (Width, Height) == (other.Width, other.Height) ? Gl.Nearest : Gl.Linear;
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, BitsOf(copied), filter);
        return other;
    }

    /// <summary>
    /// OpenGL can't read pixels from a multisampled framebuffer, so a surface with samples must
    /// first be copied to one without.
    /// </summary>
    public Snapshot Read()
    {
        Bind();
        var upsideDown = new byte[Width * Height * 4];
        fixed (byte* first = upsideDown)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, first);

        // The window's picture is made opaque; an off-screen surface keeps the alpha it was drawn
        // with.
        for (var alpha = 3; _isWindow && alpha < upsideDown.Length; alpha += 4)
            upsideDown[alpha] = byte.MaxValue;

        var snapshot = new Snapshot(Width, Height);
        // OpenGL gives the bottom row first: with a Height of 3, row 0 goes to row 2 of the
        // snapshot.
        for (var row = 0; row < Height; row++)
            Array.Copy(upsideDown, row * Width * 4, snapshot.Pixels, (Height - 1 - row) * Width * 4, Width * 4);

        return snapshot;
    }

    public void Dispose()
    {
        var delete = Samples > 0 ? Gl.DeleteRenderbuffers : Gl.DeleteTextures;
        // OpenGL ignores the name 0, so missing parts, the window and a second Dispose need no
        // check.
        Gl.Delete(delete, Colour);
        Gl.Delete(delete, Depth);
        Gl.Delete(Gl.DeleteFramebuffers, _frame);
        (Colour, Depth, _frame, Width, Height) = (0, 0, 0, 0, 0);
    }

    private static uint BitsOf(SurfaceParts parts) =>
        ((parts & SurfaceParts.Colour) != 0 ? Gl.ColourBit : 0)
        | ((parts & SurfaceParts.Depth) != 0 ? Gl.DepthBit | Gl.StencilBit : 0);

    /// <summary>
    /// Leaves whatever was being drawn on bound, since the interface asks for surfaces in the middle of its work.
    /// </summary>
    private void Allocate()
    {
        const uint BoundFramebuffer = 0x8CA6;
        int before;
        Gl.GetIntegerv(BoundFramebuffer, &before);
        _frame = Gl.Create(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.Framebuffer, _frame);
        if (parts.HasFlag(SurfaceParts.Depth))
            Depth = Attach(forDepth: true);

        if (parts.HasFlag(SurfaceParts.Colour))
        {
            Colour = Attach(forDepth: false);
            // New storage has undefined content, so colour starts transparent; depth stays
            // undefined until Clear.
            Gl.ClearColor(0, 0, 0, 0);
            Gl.Clear(Gl.ColourBit);
        }
        else
        {
            // Without a colour part, a framebuffer that still names a colour buffer to draw on or
            // read counts as incomplete.
            Gl.DrawBuffer(0);
            Gl.ReadBuffer(0);
        }

        Gl.BindFramebuffer(Gl.Framebuffer, (uint)before);
    }

    private uint Attach(bool forDepth)
    {
        var attachment = forDepth ? Gl.DepthStencilAttachment : Gl.ColourAttachment;
        if (Samples == 0)
        {
            var texture = Gl.CreateTexture(Width, Height, forDepth);
            Gl.FramebufferTexture2D(Gl.Framebuffer, attachment, Gl.Texture2D, texture, 0);
            return texture;
        }

        int most;
        Gl.GetIntegerv(Gl.MaxSamples, &most);
        var buffer = Gl.Create(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        // Samples keeps the count asked for, not the capped one: asking for 8 where the driver
        // allows 4 stores 4, yet the next Sized with 8 still matches and does not reallocate.
        Gl.RenderbufferStorageMultisample(
            Gl.Renderbuffer, Math.Min(Samples, most), forDepth ? Gl.Depth24Stencil8 : Gl.Rgba8, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }
}
