using System.Text;

namespace Corvanth.Desktop;

// OpenGL's numbers, and shorthands for calls that always go together.
public static unsafe partial class Gl
{
    public const uint Triangles = 4, TriangleStrip = 5;
    public const uint UnsignedByte = 0x1401, UnsignedShort = 0x1403, UnsignedInt = 0x1405, Float = 0x1406, HalfFloat = 0x140B, UnsignedInt24And8 = 0x84FA;
    public const uint Blend = 0x0BE2, CullFace = 0x0B44, DepthTest = 0x0B71, StencilTest = 0x0B90;
    public const uint PolygonOffsetFill = 0x8037, ClipDistance0 = 0x3000, DepthClamp = 0x864F;
    public const uint Clockwise = 0x0900, Anticlockwise = 0x0901;
    public const uint Zero = 0, One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, Add = 0x8006, Max = 0x8008;
    public const uint Equal = 0x0202, LessOrEqual = 0x0203, Always = 0x0207, Keep = 0x1E00, Replace = 0x1E01;
    public const uint DepthBit = 0x0100, StencilBit = 0x0400, ColourBit = 0x4000;
    public const uint ArrayBuffer = 0x8892, ElementArrayBuffer = 0x8893, UniformBuffer = 0x8A11, StreamDraw = 0x88E0, StaticDraw = 0x88E4;
    public const uint CopyReadBuffer = 0x8F36, CopyWriteBuffer = 0x8F37, PixelUnpackBuffer = 0x88EC;
    public const uint MapWrite = 0x0002, MapPersistent = 0x0040, MapCoherent = 0x0080;
    public const uint CommandsComplete = 0x9117, FlushCommands = 0x0001, WaitTimedOut = 0x911B;
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const uint ColourAttachment = 0x8CE0, DepthStencilAttachment = 0x821A, MaxSamples = 0x8D57;
    public const uint Texture2D = 0x0DE1, Texture0 = 0x84C0;
    public const uint Rgba = 0x1908, Rgba8 = 0x8058, DepthStencil = 0x84F9, Depth24Stencil8 = 0x88F0;
    public const uint MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;
    public const uint Nearest = 0x2600, Linear = 0x2601, LinearMipmapLinear = 0x2703;
    public const uint RendererName = 0x1F01;
    public const uint BaseLevel = 0x813C, MaxAnisotropy = 0x84FE, CompareMode = 0x884C, CompareToReference = 0x884E;
    public const uint FragmentShader = 0x8B30, VertexShader = 0x8B31, LinkStatus = 0x8B82;

    /// <summary>Makes one object with one of the <c>Gen</c> calls.</summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint id;
        generate(1, &id);
        return id;
    }

    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint id) => delete(1, &id);

    public static void Switch(uint feature, bool on) => (on ? Enable : Disable)(feature);

    public static void WriteDepth(bool on) => DepthMask(on ? (byte)1 : (byte)0);

    public static void Upload<T>(uint kind, uint buffer, ReadOnlySpan<T> items, uint usage = StreamDraw) where T : unmanaged
    {
        BindBuffer(kind, buffer);
        fixed (T* first = items)
            BufferData(kind, items.Length * sizeof(T), first, usage);
    }

    /// <summary>Reads an attribute from the bound array buffer.</summary>
    public static void Attribute(uint location, int count, uint type, int stride, nint offset, bool perInstance = false)
    {
        EnableVertexAttribArray(location);
        VertexAttribPointer(location, count, type, type == UnsignedByte ? (byte)1 : (byte)0, stride, offset);
        VertexAttribDivisor(location, perInstance ? 1u : 0u);
    }

    /// <summary>A texture that does not repeat, left bound to the first slot.</summary>
    public static uint CreateTexture(int width, int height, bool forDepth = false, ReadOnlySpan<byte> pixels = default)
    {
        var texture = Create(GenTextures);
        BindTexture(Texture2D, texture);
        var (storage, format, type) = forDepth ? (Depth24Stencil8, DepthStencil, UnsignedInt24And8) : (Rgba8, Rgba, UnsignedByte);
        fixed (byte* first = pixels)
            TexImage2D(Texture2D, 0, storage, width, height, 0, format, type, first);

        SetSampling(forDepth);
        return texture;
    }

    /// <summary>How the bound texture is read: smoothly for colour, and in either case not repeating.</summary>
    public static void SetSampling(bool forDepth)
    {
        SetTexture(MinFilter, forDepth ? Nearest : Linear);
        SetTexture(MagFilter, forDepth ? Nearest : Linear);
        SetTexture(WrapS, ClampToEdge);
        SetTexture(WrapT, ClampToEdge);
    }

    /// <summary>Fills one of the smaller levels of the bound colour texture.</summary>
    public static void SetLevel(int level, int width, int height, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* first = pixels)
            TexImage2D(Texture2D, level, Rgba8, width, height, 0, Rgba, UnsignedByte, first);
    }

    public static void SetTexture(uint setting, uint value) => TexParameteri(Texture2D, setting, (int)value);

    /// <summary>Binds a texture and goes back to the first slot, where Raylib expects to be.</summary>
    public static void Bind(TextureSlot slot, uint texture)
    {
        ActiveTexture(Texture0 + (uint)slot);
        BindTexture(Texture2D, texture);
        ActiveTexture(Texture0);
    }

    /// <summary>Solid things hide what is behind them. Translucent ones, in premultiplied colours, are only hidden.</summary>
    public static void DrawAs(bool solid, bool testDepth = true, bool cull = true)
    {
        Switch(DepthTest, testDepth);
        Switch(CullFace, cull);
        Switch(Blend, !solid);
        WriteDepth(solid);
        BlendFunc(One, OneMinusSourceAlpha);
    }

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + '\0');
}

/// <summary>A shader's sampler reads the slot whose name it has, with a small first letter.</summary>
public enum TextureSlot
{
    Picture,
    MoreLayers,
    ShadowMap,
    ShadeMap,
    Reflection,
    SceneDepth,
}
