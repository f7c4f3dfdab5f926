namespace Corvanth.Desktop;

/// <summary>
/// A plan of the ground round the eye with a soft patch under everything that stands there, which the terrain lays over itself.
/// When real shadows are off, each thing also throws a patch away from the sun. The patches of what has settled are drawn on
/// a wider plan that is kept while the eye stays near and the sun nearly still, so that a frame draws only those of what moves.
/// </summary>
internal sealed unsafe class ShadeMap(StreamBuffer stream, DrawTally tally) : IDisposable
{
    private const int Pixels = 512;
    private const float HalfWidth = 64f;
    private const float Texel = 2 * HalfWidth / Pixels;

    /// <summary>The longest that a patch gets at sunset, in heights of the thing that throws it.</summary>
    private const float LongestThrow = 2f;

    /// <summary>Metres that the plan's middle may lag behind the eye while the last frame's plan is shown again.</summary>
    private const float Lag = 2f;

    /// <summary>The kept plan reaches this many metres beyond the plan on every side, for the eye to move in.</summary>
    private const float Margin = 16f;

    private const float KeptHalfWidth = HalfWidth + Margin;
    private const int KeptPixels = (int)(2 * KeptHalfWidth / Texel);

    /// <summary>
    /// Metres that the eye may move before the kept plan is drawn again, since what is far off or above it may pass out of
    /// sight; so only what stays in sight that far round is kept.
    /// </summary>
    private const float EyeDrift = 8f;

    /// <summary>
    /// The share of the distance that the fog leaves clear which it may close in by before the kept plan is drawn again;
    /// so only what stands clear of it by that share is kept.
    /// </summary>
    private const float FogDrift = 0.1f;

    /// <summary>
    /// A change in the sun's throw of less than this moves the patches of things ten metres high by under half a pixel.
    /// </summary>
    private const float ThrowDrift = 0.01f;

    /// <summary>
    /// As the sun turns, the kept plan is drawn anew in this many parts, one in each frame that draws the plan, on a second
    /// surface while the first is still shown. Drawn whole, it made one frame in twenty a few milliseconds longer.
    /// </summary>
    private const int RedrawParts = 4;

    /// <summary>Settled things that the kept plan leaves out, beyond which it is drawn again to take them in.</summary>
    private const int MostLeftOut = 64;

    /// <summary>Metres above and below the eye that the plan takes in.</summary>
    private const float Above = 40f, Depth = 200f;

    private readonly DrawSurface _surface = new(SurfaceParts.Colour);
    private readonly ShaderProgram _shader = new("shade");
    private readonly ShaderProgram _wholeShader = new("shade", "WHOLE");
    private readonly ShaderProgram _copyShader = new("shade", "COPY");
    private DrawSurface _keptSurface = new(SurfaceParts.Colour);
    private DrawSurface _nextKeptSurface = new(SurfaceParts.Colour);
    private readonly uint _noVertices = Gl.Create(Gl.GenVertexArrays);
    private readonly QuadStream<Patch> _patches = new(stream);
    private readonly List<Drawable> _standing = [];

    /// <summary>Those whose patches are on the kept plan.</summary>
    private readonly List<Drawable> _kept = [];
    private Vector2 _centre;
    private bool _throwsPatches;

    /// <summary>The camera that the plan was last drawn for, and in which frame.</summary>
    private (Camera? Camera, int Frame) _drawnFor;

    private Keeping _keeping;
    private bool _leavesOutTooMany;

    /// <summary>How many of the kept have their patches on the second surface; -1 while it is not being drawn.</summary>
    private int _redrawn = -1;

    private Vector2 _redrawThrown;

    /// <summary>
    /// Every other frame, the same camera is shown the plan of the frame before, unless it has moved far: no patch moves
    /// far enough in a frame to tell, and the plan costs a software renderer as much as any other pass.
    /// </summary>
    /// <returns>Whether it was drawn anew.</returns>
    public bool Draw(Camera camera, in Lens lens, in Sight sight, Vector3 towardsSun, bool throwPatches)
    {
        var centre = Vector2.Round((lens.Eye.XZ + lens.Forward.XZ * HalfWidth * 0.6f) / Texel) * Texel;
        var thrown = (-towardsSun.XZ / MathF.Max(towardsSun.Y, 0.01f)).ClampLength(LongestThrow);
        if (_drawnFor == (camera, Clock.Frame - 1) && throwPatches == _throwsPatches && Vector2.Distance(centre, _centre) < Lag)
        {
            // The frames that show the plan again draw the kept plan anew for the turning sun, a part at a time.
            if (_keeping.Camera == camera && _keeping.Changes == Drawable.KeptChanges
                && (_redrawn >= 0 || Vector2.Distance(thrown, _keeping.Thrown) >= ThrowDrift / 2))
                RedrawKeptPart(thrown);

            Gl.Bind(TextureSlot.ShadeMap, _surface.Colour);
            return false;
        }

        (_centre, _throwsPatches, _drawnFor) = (centre, throwPatches, (camera, Clock.Frame));
        if (!StillKeeps(camera, lens, sight, thrown))
            DrawKept(camera, lens, sight, thrown);

        // Most of what stands near is on the kept plan, and the index passes over it.
        _standing.Clear();
        Engine.Get<ModelIndex>().Collect(sight.Through(FromAbove(_centre, lens, HalfWidth)), _standing, unkept: true);
        var leftOut = 0;
        foreach (var drawable in _standing)
        {
            if (!drawable.CastsShade)
                continue;

            AddPatches(drawable, thrown, _centre, HalfWidth);
            if (drawable.IsSettled)
                leftOut++;
        }

        _leavesOutTooMany = leftOut > MostLeftOut;
        _surface.Sized(Pixels, Pixels).Clear(Vector4.Zero, SurfaceParts.Colour);
        Gl.DrawAs(solid: false, testDepth: false, cull: false);
        Gl.BlendEquation(Gl.Max);
        var offset = (_centre - _keeping.Centre) / Texel + new Vector2((KeptPixels - Pixels) / 2);
        _copyShader.Use().Set("offset", new Vector4(Vector2.Round(offset), Pixels / 2, 0));
        Gl.Bind(TextureSlot.Picture, _keptSurface.Colour);
        Gl.BindVertexArray(_noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Gl.Bind(TextureSlot.Picture, 0);
        tally.Count(1);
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
        LetGo();
        foreach (var part in (IDisposable[])[_surface, _keptSurface, _nextKeptSurface, _shader, _wholeShader, _copyShader, _patches])
            part.Dispose();

        Gl.Delete(Gl.DeleteVertexArrays, _noVertices);
    }

    /// <summary>
    /// Whether it stays near enough for its size, clear of the fog and within the heights that the plan takes in, wherever
    /// the eye goes and however the fog closes in before the kept plan is drawn again.
    /// </summary>
    private static bool StaysInSight(Drawable drawable, in Sight sight)
    {
        var (centre, radius, eye) = (drawable.Centre, drawable.Radius, sight.Eye);
        return sight.Apparent(Vector3.Distance(centre, eye) + EyeDrift) <= drawable.Reach
            && Vector2.Distance(centre.XZ, eye.XZ) + EyeDrift < sight.Visibility * (1 - FogDrift) + radius
            && centre.Y + radius <= eye.Y + Above - EyeDrift && centre.Y - radius >= eye.Y + Above - Depth + EyeDrift;
    }

    private void LetGo()
    {
        foreach (var drawable in _kept)
            drawable.IsKept = false;

        _kept.Clear();
    }

    private static Lens FromAbove(Vector2 centre, in Lens lens, float halfWidth) =>
        Lens.Orthographic(centre.AtHeight(lens.Eye.Y + Above), Quaternion.Euler(90, 0, 0), halfWidth, 1, 0, Depth);

    /// <summary>Whether the kept plan still holds what would be drawn on it now, as it would be drawn.</summary>
    private bool StillKeeps(Camera camera, in Lens lens, in Sight sight, Vector2 thrown)
    {
        var kept = _keeping;
        var drift = Vector2.Abs(_centre - kept.Centre);
        return kept.Camera == camera && kept.Changes == Drawable.KeptChanges && !_leavesOutTooMany
            && kept.ThrowsPatches == _throwsPatches && Vector2.Distance(thrown, kept.Thrown) < ThrowDrift
            && MathF.Max(drift.X, drift.Y) <= Margin && Vector3.Distance(lens.Eye, kept.Sight.Eye) <= EyeDrift
            && (sight.Mask.Bits | sight.ShadowsOf.Bits) == kept.Sight.Mask.Bits
            && sight.Visibility >= kept.Sight.Visibility * (1 - FogDrift)
            && sight.Apparent(0) == kept.Sight.Apparent(0) && sight.Apparent(1) == kept.Sight.Apparent(1);
    }

    private void DrawKept(Camera camera, in Lens lens, in Sight sight, Vector2 thrown)
    {
        LetGo();
        _redrawn = -1;
        var keptSight = sight.Through(FromAbove(_centre, lens, KeptHalfWidth));
        _standing.Clear();
        Engine.Get<ModelIndex>().Collect(keptSight, _standing);
        foreach (var drawable in _standing)
        {
            if (drawable.CastsShade && drawable.IsSettled && StaysInSight(drawable, keptSight))
            {
                AddPatches(drawable, thrown, _centre, KeptHalfWidth);
                drawable.IsKept = true;
                _kept.Add(drawable);
            }
        }

        _keeping = new Keeping(camera, _centre, thrown, _throwsPatches, Drawable.KeptChanges, keptSight);
        _leavesOutTooMany = false;
        _keptSurface.Sized(KeptPixels, KeptPixels).Clear(Vector4.Zero, SurfaceParts.Colour);
        Gl.DrawAs(solid: false, testDepth: false, cull: false);
        Gl.BlendEquation(Gl.Max);
        _wholeShader.Use();
        _patches.Flush(tally);
        Gl.BlendEquation(Gl.Add);
    }

    /// <summary>
    /// Draws the next part of the kept plan anew on the second surface, for the sun as it stood when the first part was
    /// drawn, and shows that surface once it is whole. Only the sun has moved, so the same things are kept.
    /// </summary>
    private void RedrawKeptPart(Vector2 thrown)
    {
        if (_redrawn < 0)
        {
            (_redrawn, _redrawThrown) = (0, thrown);
            _nextKeptSurface.Sized(KeptPixels, KeptPixels).Clear(Vector4.Zero, SurfaceParts.Colour);
        }
        else
        {
            _nextKeptSurface.Bind();
        }

        var end = Math.Min(_kept.Count, _redrawn + (_kept.Count + RedrawParts - 1) / RedrawParts);
        for (; _redrawn < end; _redrawn++)
            AddPatches(_kept[_redrawn], _redrawThrown, _keeping.Centre, KeptHalfWidth);

        Gl.DrawAs(solid: false, testDepth: false, cull: false);
        Gl.BlendEquation(Gl.Max);
        _wholeShader.Use();
        _patches.Flush(tally);
        Gl.BlendEquation(Gl.Add);
        if (_redrawn < _kept.Count)
            return;

        (_keptSurface, _nextKeptSurface) = (_nextKeptSurface, _keptSurface);
        (_keeping, _redrawn) = (_keeping with { Thrown = _redrawThrown }, -1);
    }

    private void AddPatches(Drawable drawable, Vector2 thrown, Vector2 mapCentre, float halfWidth)
    {
        var extents = drawable.Mesh.Bounds.Extents;
        var across = Vector3.TransformNormal(Vector3.Right * extents.X, drawable.Placement);
        var upright = Vector3.TransformNormal(Vector3.Up * extents.Y, drawable.Placement);
        var along = Vector3.TransformNormal(Vector3.Forward * extents.Z, drawable.Placement);
        var height = 2 * (MathF.Abs(across.Y) + MathF.Abs(upright.Y) + MathF.Abs(along.Y));
        var heading = across.XZ.LengthSquared() > 1e-6f ? across.XZ.Normalized : Vector2.UnitX;
        var underneath = new Vector2(0, MathF.Min(0.35f + height * 0.3f, 0.7f));
        Add(drawable.Centre.XZ, heading, HalfSize(heading) * 1.25f, underneath, mapCentre, halfWidth);
        if (!_throwsPatches)
            return;

        heading = thrown.LengthSquared() > 1e-6f ? thrown.Normalized : Vector2.UnitX;
        var size = HalfSize(heading);
        var halfLength = (thrown.Length() * height + size.X) / 2;
        size = new Vector2(MathF.Max(halfLength + size.X * 0.25f, size.X), size.Y);
        Add(drawable.Centre.XZ + thrown * (height / 2), heading, size, Vector2.UnitX, mapCentre, halfWidth);

        Vector2 HalfSize(Vector2 direction) => new(Reach(direction), Reach(new Vector2(direction.Y, -direction.X)));

        float Reach(Vector2 direction) =>
            new Vector3(Vector2.Dot(across.XZ, direction), Vector2.Dot(upright.XZ, direction), Vector2.Dot(along.XZ, direction))
                .Length();
    }

    private void Add(Vector2 centre, Vector2 heading, Vector2 halfSize, Vector2 strength, Vector2 mapCentre, float halfWidth)
    {
        halfSize = (halfSize + new Vector2(Texel)) / halfWidth;
        var side = new Vector2(heading.Y, -heading.X) * halfSize.Y;
        _patches.Add(new Patch(
            new Vector4((centre - mapCentre) / halfWidth, strength.X, strength.Y),
            new Vector4(heading * halfSize.X, side.X, side.Y)));
    }

    private readonly record struct Patch(Vector4 CentreAndStrength, Vector4 HalfAxes);

    /// <summary>What the kept plan was drawn for.</summary>
    private readonly record struct Keeping(
        Camera? Camera, Vector2 Centre, Vector2 Thrown, bool ThrowsPatches, int Changes, Sight Sight);
}
