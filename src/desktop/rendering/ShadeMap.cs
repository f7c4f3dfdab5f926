namespace Corvanth.Desktop;

/// <summary>
/// A plan of the ground round the eye with a soft patch under everything that stands there, which the terrain lays over itself.
/// When real shadows are off, each thing also throws a patch away from the sun.
/// </summary>
internal sealed unsafe class ShadeMap(DrawTally tally) : IDisposable
{
    private const int Pixels = 512;
    private const float HalfWidth = 64f;
    private const float Texel = 2 * HalfWidth / Pixels;

    /// <summary>The longest that a patch gets at sunset, in heights of the thing that throws it.</summary>
    private const float LongestThrow = 2f;

    /// <summary>Metres that the plan's middle may lag behind the eye while the last frame's plan is shown again.</summary>
    private const float Lag = 2f;

    private readonly DrawSurface _surface = new(SurfaceParts.Colour);
    private readonly ShaderProgram _shader = new("shade");
    private readonly QuadStream<Patch> _patches = new();
    private readonly List<Drawable> _standing = [];
    private Vector2 _centre;
    private bool _throwsPatches;

    /// <summary>The camera that the plan was last drawn for, and in which frame.</summary>
    private (Camera? Camera, int Frame) _drawnFor;

    /// <summary>
    /// Every other frame, the same camera is shown the plan of the frame before, unless it has moved far: no patch moves
    /// far enough in a frame to tell, and the plan costs a software renderer as much as any other pass.
    /// </summary>
    /// <returns>Whether it was drawn anew.</returns>
    public bool Draw(Camera camera, in Lens lens, in Sight sight, Vector3 towardsSun, bool throwPatches)
    {
        var centre = Vector2.Round((lens.Eye.XZ + lens.Forward.XZ * HalfWidth * 0.6f) / Texel) * Texel;
        if (_drawnFor == (camera, Clock.Frame - 1) && throwPatches == _throwsPatches && Vector2.Distance(centre, _centre) < Lag)
        {
            Gl.Bind(TextureSlot.ShadeMap, _surface.Colour);
            return false;
        }

        (_centre, _throwsPatches, _drawnFor) = (centre, throwPatches, (camera, Clock.Frame));
        var fromAbove = Lens.Orthographic(_centre.AtHeight(lens.Eye.Y + 40), Quaternion.Euler(90, 0, 0), HalfWidth, 1, 0, 200);
        _standing.Clear();
        Engine.Get<ModelIndex>().Collect(sight.Through(fromAbove), _standing);

        var thrown = (-towardsSun.XZ / MathF.Max(towardsSun.Y, 0.01f)).ClampLength(LongestThrow);
        foreach (var drawable in _standing)
        {
            if (drawable.CastsShadow && drawable.Opacity >= 1)
                AddPatches(drawable, thrown);
        }

        _surface.Sized(Pixels, Pixels).Clear(Vector4.Zero, SurfaceParts.Colour);
        Gl.DrawAs(solid: false, testDepth: false, cull: false);
        Gl.BlendEquation(Gl.Max);
        _shader.Use();
        _patches.Flush(tally);
        Gl.BlendEquation(Gl.Add);
        Gl.Bind(TextureSlot.ShadeMap, _surface.Colour);
        return true;
    }

    public void Describe(ref ViewUniforms uniforms, Vector3 eye) =>
        uniforms.ShadeArea = new Vector4(_centre - new Vector2(HalfWidth) - eye.XZ, 0.5f / HalfWidth, _throwsPatches ? 0.9f : 0);

    public void Dispose()
    {
        _surface.Dispose();
        _shader.Dispose();
        _patches.Dispose();
    }

    private void AddPatches(Drawable drawable, Vector2 thrown)
    {
        var extents = drawable.Mesh.Bounds.Extents;
        var across = Vector3.TransformNormal(Vector3.Right * extents.X, drawable.Placement);
        var upright = Vector3.TransformNormal(Vector3.Up * extents.Y, drawable.Placement);
        var along = Vector3.TransformNormal(Vector3.Forward * extents.Z, drawable.Placement);
        var height = 2 * (MathF.Abs(across.Y) + MathF.Abs(upright.Y) + MathF.Abs(along.Y));
        var heading = across.XZ.LengthSquared() > 1e-6f ? across.XZ.Normalized : Vector2.UnitX;
        Add(drawable.Centre.XZ, heading, HalfSize(heading) * 1.25f, new Vector2(0, MathF.Min(0.35f + height * 0.3f, 0.7f)));
        if (!_throwsPatches)
            return;

        heading = thrown.LengthSquared() > 1e-6f ? thrown.Normalized : Vector2.UnitX;
        var size = HalfSize(heading);
        var halfLength = (thrown.Length() * height + size.X) / 2;
        size = new Vector2(MathF.Max(halfLength + size.X * 0.25f, size.X), size.Y);
        Add(drawable.Centre.XZ + thrown * (height / 2), heading, size, Vector2.UnitX);

        Vector2 HalfSize(Vector2 direction) => new(Reach(direction), Reach(new Vector2(direction.Y, -direction.X)));

        float Reach(Vector2 direction) =>
            new Vector3(Vector2.Dot(across.XZ, direction), Vector2.Dot(upright.XZ, direction), Vector2.Dot(along.XZ, direction))
                .Length();
    }

    private void Add(Vector2 centre, Vector2 heading, Vector2 halfSize, Vector2 strength)
    {
        halfSize = (halfSize + new Vector2(Texel)) / HalfWidth;
        var side = new Vector2(heading.Y, -heading.X) * halfSize.Y;
        _patches.Add(new Patch(
            new Vector4((centre - _centre) / HalfWidth, strength.X, strength.Y),
            new Vector4(heading * halfSize.X, side.X, side.Y)));
    }

    private readonly record struct Patch(Vector4 CentreAndStrength, Vector4 HalfAxes);
}
