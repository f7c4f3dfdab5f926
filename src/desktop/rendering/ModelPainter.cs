namespace Corvanth.Desktop;

/// <summary>Draws the batches of a draw list: lit, as shadow casters, or as outlines.</summary>
internal sealed unsafe class ModelPainter(GpuCache<MeshLevel, GpuMesh> meshes, StreamBuffer stream, DrawTally tally) : IDisposable
{
    private const int OutlineCopies = 8;

    private readonly ShaderFamily _lit = new("model");
    private readonly ShaderProgram _plain = new("model", "PLAIN");
    private readonly List<Drawable> _outlined = [];
    private readonly DrawList _outlineList = new();
    private readonly List<(ShaderFeatures Features, int Lamps)> _forms = [];
    private readonly List<(ShaderFeatures Features, int Lamps)> _formOf = [];

    /// <summary>Where the instances of the list last uploaded are.</summary>
    private (uint Buffer, nint Offset) _instances;

    /// <summary>Must come before any of the list's batches are drawn.</summary>
    public void Upload(DrawList list) => _instances = stream.Place(list.Instances);

    /// <summary>
    /// Draws solid batches a shader at a time, each shader's from near to far, the shaders in the order of their nearest
    /// batches. A software driver spends about as long on a change of shader, or of the lamps it reads, as on the corners
    /// of a small batch, while the pixels that a less strict order leaves to be painted over go to its idle workers.
    /// </summary>
    /// <param name="sea">The sea, if it is seen from above.</param>
    public void Draw(List<Batch> batches, ShaderFeatures features, Sea? sea)
    {
        _forms.Clear();
        _formOf.Clear();
        foreach (var batch in batches)
        {
            var form = FormOf(batch, features, sea);
            _formOf.Add(form);
            if (!_forms.Contains(form))
                _forms.Add(form);
        }

        foreach (var form in _forms)
        {
            Use(form);
            for (var index = 0; index < batches.Count; index++)
            {
                if (_formOf[index] == form)
                    Draw(batches[index]);
            }
        }
    }

    /// <summary>Draws translucent batches in their order, from far to near.</summary>
    public void DrawInOrder(List<Batch> batches, ShaderFeatures features, Sea? sea)
    {
        foreach (var batch in batches)
        {
            Use(FormOf(batch, features, sea));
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
    }

    /// <summary>The shader that a batch needs, and the lamps that it reads.</summary>
    private (ShaderFeatures Features, int Lamps) FormOf(Batch batch, ShaderFeatures features, Sea? sea)
    {
        var needed = batch.Lowest < sea?.Level ? features | ShaderFeatures.Shore : features;
        var mesh = meshes[batch.Level];
        if (mesh.LooksFromLastCorner)
            needed |= mesh.FadesAcross ? ShaderFeatures.Faceted | ShaderFeatures.Fades : ShaderFeatures.Faceted;
        return batch.Lamps == 0 ? (needed, 0)
            : batch.LampsAtCorners ? (needed | ShaderFeatures.Lamps | ShaderFeatures.CornerLamps, batch.Lamps)
            : (needed | ShaderFeatures.Lamps, batch.Lamps);
    }

    private void Use((ShaderFeatures Features, int Lamps) form)
    {
        var program = _lit.Use(form.Features);
        if (form.Lamps != 0)
            program.Set("lamps", form.Lamps);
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
        Gl.BindBuffer(Gl.ArrayBuffer, _instances.Buffer);
        if (batch.IsMirrored)
            Gl.FrontFace(Gl.Anticlockwise);

        mesh.Draw(batch, _instances.Offset, tally);
        if (batch.IsMirrored)
            Gl.FrontFace(Gl.Clockwise);
    }
}
