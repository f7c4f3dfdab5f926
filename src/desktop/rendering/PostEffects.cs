/*
 * Reduces the frame's volumes to one blur radius and one vignette strength, and carries each out
 * by drawing a single triangle with a shader. Follow has to run first in a frame, since the blur
 * and the vignette both work from the values it leaves. The surface that Blur returns stays owned
 * here and is overwritten by the next call.
 */
namespace Corvanth.Desktop;

/// <summary>Carries out the live <see cref="PostVolume"/>s: the blur, which eases in and out, and the vignette.</summary>
internal sealed unsafe class PostEffects(DrawTally tally) : IDisposable
{
    /// <summary>Pixels of radius a second.</summary>
    private const float FocusSpeed = 70f;

    private const int LowestLevelWithVignette = 2;

    private readonly ShaderProgram _blurShader = new("screen", "BLUR");
    private readonly ShaderProgram _vignetteShader = new("screen");
    private readonly DrawSurface _half = new(SurfaceParts.Colour);
    private readonly DrawSurface _small = new(SurfaceParts.Colour);
    private readonly DrawSurface _spare = new(SurfaceParts.Colour);
    private readonly uint _noVertices = Gl.Create(Gl.GenVertexArrays);
    private float _radius, _vignette;
    /// <summary>
    /// Null until the first Follow, which therefore takes the wanted radius at once instead of
    /// easing to it.
    /// </summary>
    private float? _lastSeen;

    public bool IsBlurring => _radius > 0;

    public void Follow(List<PostVolume> volumes)
    {
        // The strongest volume wins, not the sum; with no volumes the vignette drops to zero at
        // once, while the blur eases out.
        var wanted = _vignette = 0;
        foreach (var volume in volumes)
        {
            wanted = MathF.Max(wanted, volume.depthOfField.active ? volume.depthOfField.radius : 0);
            if (GraphicsSettings.Current.Level >= LowestLevelWithVignette)
                _vignette = MathF.Max(_vignette, volume.vignette);
        }

        _radius = _lastSeen is { } then ? Maths.MoveTowards(_radius, wanted, (Clock.RealTime - then) * FocusSpeed) : wanted;
        _lastSeen = Clock.RealTime;
    }

    /// <summary>Returns a small, blurred copy, to be stretched over the window.</summary>
    public DrawSurface Blur(DrawSurface sharp)
    {
        // The height is fixed and the width keeps the shape: 1920 by 1080 gives 320 by 180, by way
        // of 640 by 360.
        var (width, height) = (180 * sharp.Width / sharp.Height, 180);
        sharp.CopyTo(_half.Sized(width * 2, height * 2)).CopyTo(_small.Sized(width, height));
        Gl.DrawAs(solid: true, testDepth: false, cull: false);
        var reach = _radius * 1.6f / Display.DefaultHeight;
        // Scaling by height over width makes the sideways reach equal the upright one in pixels.
        Smear(_small, _spare.Sized(width, height), new Vector2(reach * height / width, 0));
        Smear(_spare, _small, new Vector2(0, reach));
        return _small;
    }

    public void DrawVignette()
    {
        if (_vignette <= 0)
            return;

        Gl.DrawAs(solid: false, testDepth: false, cull: false);
        Cover(_vignetteShader, new Vector2(_vignette));
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[_blurShader, _vignetteShader, _half, _small, _spare])
            part.Dispose();

        Gl.Delete(Gl.DeleteVertexArrays, _noVertices);
    }

    private void Smear(DrawSurface from, DrawSurface to, Vector2 reach)
    {
        to.Bind();
        Gl.Bind(TextureSlot.Picture, from.Colour);
        Cover(_blurShader, reach);
    }

    /// <summary>
    /// Draws into whichever surface is bound, with the blending already set by the caller.
    /// </summary>
    private void Cover(ShaderProgram shader, Vector2 amount)
    {
        shader.Use().Set("amount", new Vector4(amount, 0, 0));
        Gl.BindVertexArray(_noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        tally.Count(1);
    }
}
