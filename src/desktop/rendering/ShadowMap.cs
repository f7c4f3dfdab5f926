namespace Corvanth.Desktop;

/// <summary>The depth of the scene as the sun sees it, in up to four cascades that share one texture.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>Metres towards the sun from which a hill or a tower still casts into a cascade.</summary>
    private const float CasterReach = 120f;

    /// <summary>Each cascade reaches this many times as far as the one before.</summary>
    private const float Growth = 2.8f;

    private readonly DrawSurface _surface = new(SurfaceParts.Depth);
    private readonly Cascade[] _cascades = new Cascade[GraphicsSettings.MostCascades];
    private int _size, _columns, _rows;

    public int Count { get; private set; }

    /// <summary>Fits the cascades round what the lens sees, and clears them.</summary>
    public void Begin(in Lens lens, Vector3 towardsSun, GraphicsSettings settings)
    {
        Count = settings.ShadowCascades;
        (_columns, _rows) = (Math.Min(Count, 2), (Count + 1) / 2);
        _size = settings.ShadowResolution switch
        {
            ShadowResolution.Low => 1024,
            ShadowResolution.Medium => 1536,
            ShadowResolution.High => 2048,
            _ => 3072,
        };

        var rotation = Quaternion.LookRotation(-towardsSun);
        for (var index = 0; index < Count; index++)
            _cascades[index] = Fit(lens, rotation, settings.ShadowDistance / MathF.Pow(Growth, Count - 1 - index));

        _surface.Sized(_size * _columns, _size * _rows).Clear(Vector4.Zero, SurfaceParts.Depth);
        Gl.Bind(TextureSlot.Picture, _surface.Depth);
        Gl.SetTexture(Gl.CompareMode, Gl.CompareToReference);
        Gl.SetTexture(Gl.MinFilter, Gl.Linear);
        Gl.SetTexture(Gl.MagFilter, Gl.Linear);
        Gl.Bind(TextureSlot.Picture, 0);
        Gl.Bind(TextureSlot.ShadowMap, _surface.Depth);
    }

    /// <summary>Turns the drawing to one cascade, and returns the sun's view of it.</summary>
    public Lens Enter(int index)
    {
        Gl.Viewport(index % 2 * _size, index / 2 * _size, _size, _size);
        return _cascades[index].Lens;
    }

    public void Describe(ref ViewUniforms uniforms, Vector3 eye)
    {
        for (var slot = 0; slot < _cascades.Length; slot++)
        {
            var index = Math.Min(slot, Count - 1);
            var (lens, reach) = _cascades[index];
            uniforms.CascadeReach[slot] = reach;
            uniforms.CascadeTexel[slot] = 2 * lens.Spread.X / _size;
            uniforms.EyeToShadow[slot] = Matrix4x4.CreateTranslation(eye - lens.Eye) * lens.TurnAndProjection
                * Matrix4x4.CreateTranslation(1 + index % 2 * 2, 1 + index / 2 * 2, 1)
                * Matrix4x4.CreateScale(0.5f / _columns, 0.5f / _rows, 0.5f);
        }
    }

    public void Dispose() => _surface.Dispose();

    /// <summary>
    /// A sphere round the cone of view, moved in whole texels, so that shadows hold still as the eye moves and turns.
    /// </summary>
    private Cascade Fit(in Lens lens, Quaternion sun, float reach)
    {
        var cosine = 1 / MathF.Sqrt(1 + lens.Spread.LengthSquared());
        var ahead = MathF.Min(cosine, 0.5f / cosine);
        var radius = MathF.Ceiling(reach * 1.03f * MathF.Sqrt(1 + ahead * ahead - 2 * ahead * cosine));
        var texel = 2 * radius / _size;
        var centre = Vector3.Round(sun.Inverted * (lens.Eye + lens.Forward * (ahead * reach)) / texel) * texel;
        var eye = sun * (centre - Vector3.Forward * (radius + CasterReach));
        return new Cascade(Lens.Orthographic(eye, sun, radius, 1, 0, 2 * radius + CasterReach), reach);
    }

    private readonly record struct Cascade(Lens Lens, float Reach);
}
