/*
 * Draws the interface's painted mesh with a small shader of its own, for the window or for
 * canvases in the world. Both ways meet in Draw, which sets the blending and depth state, uploads
 * all vertices once and then draws batch by batch, changing texture and depth test as it goes.
 * DrawScreen also ends the textures' frame.
 */
using Raylib_cs;

namespace Corvanth.Desktop;

/// <summary>Draws what the interface's painter produces: one upload, and a draw for each change of texture.</summary>
public sealed unsafe class InterfaceDrawer : IDisposable
{
    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 colour;
        uniform mat4 toClip;
        out vec2 at;
        out vec4 tint;
        void main() { at = uv; tint = colour; gl_Position = toClip * vec4(position, 1.0); }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 at;
        in vec4 tint;
        uniform sampler2D picture;
        out vec4 result;
        void main() { result = texture(picture, at) * tint; }
        """;

    private readonly Func<RenderTarget, uint> _textureOf;
    private readonly StreamBuffer _stream;
    private readonly InterfaceTextures _textures = new();
    private readonly uint _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader).Id;
    private readonly uint _layout = Rlgl.LoadVertexArray();
    private readonly int _toClip;

    /// <param name="textureOf">Gives the texture that a camera has drawn into.</param>
    /// <param name="stream">Where the corners are put each frame.</param>
    public InterfaceDrawer(Func<RenderTarget, uint> textureOf, StreamBuffer stream)
    {
        (_textureOf, _stream) = (textureOf, stream);
        // A u8 literal is followed by a zero byte, which the C function needs to find the name's
        // end.
        fixed (byte* name = "toClip"u8)
            _toClip = Rlgl.GetLocationUniform(_shader, (sbyte*)name);
    }

    private UiPainter Painter { get; } = new();

    /// <summary>Draws the canvases over whatever is in the window.</summary>
    public void DrawScreen()
    {
        // Raylib holds its own draws back in a batch; sent now, they land beneath the interface
        // rather than over it.
        Rlgl.DrawRenderBatchActive();
        // The bottom is 0 and the top is the height, so pixel (0, 0) goes to clip (-1, -1), the
        // lower left corner.
        var pixelsToClip = Matrix4x4.CreateOrthographicOffCenter(0f, Display.Width, 0f, Display.Height, -1f, 1f);
        Draw(Painter.PaintScreen(), pixelsToClip, inWorld: false);
        _textures.EndFrame();
    }

    /// <summary>Draws the canvases that stand in the world, into a view whose solids have been drawn.</summary>
    public void DrawWorld(Onlooker onlooker, Matrix4x4 worldToClip) =>
        Draw(Painter.PaintWorld(onlooker), worldToClip, inWorld: true);

    public void Dispose()
    {
        _textures.Dispose();
        Rlgl.UnloadVertexArray(_layout);
        Rlgl.UnloadShaderProgram(_shader);
    }

    private void Draw(UiMesh mesh, Matrix4x4 toClip, bool inWorld)
    {
        // Leaves before any state is touched, so an empty mesh changes nothing for later draws.
        if (mesh.Vertices.IsEmpty)
            return;

        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.ActiveTextureSlot(0);
        // The mesh was painted before this call, so the atlas is taken as painting left it.
        _textures.Refresh(Painter.Atlas);
        Rlgl.EnableShader(_shader);
        // Matrix4x4 is made for row vectors, with translation in its last row, while raylib
        // expects it in the last column.
        Rlgl.SetUniformMatrix(_toClip, Matrix4x4.Transpose(toClip));
        Upload(mesh.Vertices);
        // Depth is not written, so batches cover one another in list order alone.
        foreach (UiBatch batch in mesh.Batches)
        {
            TestDepth(inWorld && !batch.OnTop);
            Rlgl.EnableTexture(TextureOf(batch.Picture));
            Rlgl.DrawVertexArray(batch.First, batch.Count);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // A world view gets its depth test back on, even if the last batch was OnTop; the window
        // is left with it off.
        TestDepth(inWorld);
    }

    private static void TestDepth(bool wanted)
    {
        if (wanted)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// A picture with a camera's target must be matched before the general case, or it would be
    /// looked up among the ordinary textures.
    /// </summary>
    private uint TextureOf(Picture? picture) => picture switch
    {
        null => _textures.AtlasId,
        { target: { } target } => _textureOf(target),
        _ => _textures.IdOf(picture),
    };

    private void Upload(ReadOnlySpan<UiVertex> vertices)
    {
        // The place in the stream can differ with each upload, so the attributes are pointed at it
        // anew. Position starts at byte 0 of a vertex, uv at 12 and colour at 20.
        var (buffer, offset) = _stream.Place(vertices);
        Rlgl.EnableVertexArray(_layout);
        Gl.BindBuffer(Gl.ArrayBuffer, buffer);
        Gl.Attribute(0, 3, Gl.Float, sizeof(UiVertex), offset);
        Gl.Attribute(1, 2, Gl.Float, sizeof(UiVertex), offset + sizeof(Vector3));
        Gl.Attribute(2, 4, Gl.UnsignedByte, sizeof(UiVertex), offset + sizeof(Vector3) + sizeof(Vector2));
    }
}
