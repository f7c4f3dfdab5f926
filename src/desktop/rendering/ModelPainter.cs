namespace Corvanth.Desktop;

/// <summary>Draws the batches of a draw list: lit, as shadow casters, or as outlines.</summary>
internal sealed unsafe class ModelPainter(GpuCache<MeshLevel, GpuMesh> meshes, DrawTally tally) : IDisposable
{
    private const int OutlineCopies = 8;

    private readonly ShaderFamily _lit = new("model");
    private readonly ShaderProgram _plain = new("model", "PLAIN");
    private readonly uint _instances = Gl.Create(Gl.GenBuffers);
    private readonly List<Drawable> _outlined = [];
    private readonly DrawList _outlineList = new();

    /// <summary>Must come before any of the list's batches are drawn.</summary>
    public void Upload(DrawList list) => Gl.Upload(Gl.ArrayBuffer, _instances, list.Instances);

    /// <param name="sea">The sea, if it is seen from above.</param>
    public void Draw(List<Batch> batches, ShaderFeatures features, Sea? sea)
    {
        foreach (var batch in batches)
        {
            var needed = batch.Lowest < sea?.Level ? features | ShaderFeatures.Shore : features;
            var mesh = meshes[batch.Level];
            if (mesh.LooksFromLastCorner)
                needed |= mesh.FadesAcross ? ShaderFeatures.Faceted | ShaderFeatures.Fades : ShaderFeatures.Faceted;
            if (batch.Lamps == 0)
                _lit.Use(needed);
            else if (batch.LampsAtCorners)
                _lit.Use(needed | ShaderFeatures.Lamps | ShaderFeatures.CornerLamps).Set("lamps", batch.Lamps);
            else
                _lit.Use(needed | ShaderFeatures.Lamps).Set("lamps", batch.Lamps);

            Draw(batch);
        }
    }

    public void DrawDepthOnly(List<Batch> batches, ShaderFeatures features)
    {
        Gl.ColorMask(0, 0, 0, 0);
        Draw(batches, features, sea: null);
        Gl.ColorMask(1, 1, 1, 1);
    }

    public void DrawCasters(DrawList list)
    {
        Upload(list);
        _plain.Use().Set("nudge", Vector4.Zero);
        DrawAll(list.Solid);
    }

    /// <summary>
    /// Faceted meshes can't be swollen along their normals, so copies are nudged all round a stencil of the shape.
    /// </summary>
    public void DrawOutline(Outline outline, in Sight sight, int width, int height)
    {
        _outlined.Clear();
        outline.Collect(sight.Mask, _outlined);
        if (_outlined.Count == 0)
            return;

        _outlineList.Fill(_outlined, sight, sight.Eye);
        Upload(_outlineList);
        Gl.DrawAs(solid: false, testDepth: false);
        Gl.Enable(Gl.StencilTest);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);
        Gl.StencilFunc(Gl.Always, 1, 1);
        DrawOutlined(Vector4.Zero, Vector2.Zero);

        Gl.StencilFunc(Gl.Equal, 0, 1);
        var reach = 2 * outline.width / Display.DefaultHeight * new Vector2(height / (float)width, 1);
        for (var copy = 0; copy < OutlineCopies; copy++)
        {
            var (sine, cosine) = MathF.SinCos(copy * MathF.Tau / OutlineCopies);
            DrawOutlined(new Vector4(outline.colour.Rgb, 1), new Vector2(sine, cosine) * reach);
        }

        Gl.Disable(Gl.StencilTest);
    }

    public void Dispose()
    {
        _lit.Dispose();
        _plain.Dispose();
        Gl.Delete(Gl.DeleteBuffers, _instances);
    }

    private void DrawOutlined(Vector4 colour, Vector2 nudge)
    {
        _plain.Use().Set("plainColour", colour);
        _plain.Set("nudge", new Vector4(nudge, 0, 0));
        DrawAll(_outlineList.Solid);
        DrawAll(_outlineList.Translucent);
    }

    private void DrawAll(List<Batch> batches)
    {
        foreach (var batch in batches)
            Draw(batch);
    }

    private void Draw(Batch batch)
    {
        var mesh = meshes[batch.Level];
        Gl.BindBuffer(Gl.ArrayBuffer, _instances);
        if (batch.IsMirrored)
            Gl.FrontFace(Gl.Anticlockwise);

        mesh.Draw(batch, tally);
        if (batch.IsMirrored)
            Gl.FrontFace(Gl.Clockwise);
    }
}
