namespace Corvanth.Desktop;

/// <summary>Draws what one camera sees on a surface: first the maps that the view reads, then the view itself.</summary>
internal sealed unsafe class ViewPainter : IDisposable
{
    private const float ReflectionDetail = 0.4f;

    private readonly DrawTally _tally;
    private readonly List<IScenePass> _passes;
    private readonly GpuCache<MeshLevel, GpuMesh> _meshes;
    private readonly GpuCache<MeshLevel, GpuMesh> _modelMeshes;
    private readonly ModelPainter _models;
    private readonly TerrainPainter _terrain;
    private readonly SkyPainter _sky;
    private readonly ShadeMap _shade;
    private readonly ShadowMap _shadows = new();
    private readonly DrawSurface _reflection = new(SurfaceParts.Both);
    private readonly DrawSurface _sceneDepth = new(SurfaceParts.Depth);
    private readonly Lighting _lighting = new();
    private readonly ViewPlan _ownPlan = new();
    private readonly ViewPlan _aheadPlan = new();
    private readonly ViewPlan _sidePlan = new();
    private readonly uint _uniformBuffer = Gl.Create(Gl.GenBuffers);
    private readonly uint _noShade = Gl.CreateTexture(1, 1, pixels: [0, 0, 0, 0]);
    private EventList? _opened;
    private ViewUniforms _uniforms;

    /// <summary>The plan of the view being drawn.</summary>
    private ViewPlan _plan;

    /// <summary>Whom <see cref="_aheadPlan"/> was made for, and in which frame.</summary>
    private (Camera? Camera, float Aspect, int Frame) _plannedAhead;
    private bool _hasShadows;
    private bool _sceneChanged;

    public ViewPainter(DrawTally tally, StreamBuffer stream, List<IScenePass> passes)
    {
        (_tally, _passes) = (tally, passes);
        _meshes = new(level => new GpuMesh(level, stream));
        _modelMeshes = new(level => new GpuMesh(level, stream, looksFromLastCorner: true));
        (_models, _terrain) = (new ModelPainter(_modelMeshes, stream, tally), new TerrainPainter(_meshes, stream, tally));
        (_sky, _shade) = (new SkyPainter(stream, tally), new ShadeMap(stream, tally));
        _plan = _ownPlan;
    }

    /// <summary>Notes from now on when a scene opens, once the engine has started.</summary>
    public void FollowScenes()
    {
        _opened = Scenes.Opened;
        _opened.Add(NoteSceneChange);
    }

    /// <summary>
    /// Plans what the camera sees on a surface of that width over height in this frame, for the camera's next
    /// <see cref="Draw"/> in the same frame to take.
    /// </summary>
    public void PlanAhead(Camera camera, float aspect)
    {
        _aheadPlan.Prepare(camera, camera.LensFor(aspect));
        _plannedAhead = (camera, aspect, Clock.Frame);
    }

    /// <param name="softParticles">Only for an off-screen surface: the window's depth can't be read.</param>
    public void Draw(Camera camera, DrawSurface surface, bool softParticles = false)
    {
        var aspect = surface.Width / (float)surface.Height;
        var lens = camera.LensFor(aspect);
        _lighting.Gather(camera);

        // An overlay stands where the camera before it stood, and is content with that one's maps. The plan of shade is
        // drawn before the view is planned, and handed over, so that a software driver paints it meanwhile. Such a driver
        // makes the ground wait for it, and for everything drawn after it: waited for at once, it is waited for alone.
        // A driver with a thread of its own does that waiting there, if at all, rather than stopping the game as well.
        var isOverlay = camera.backdrop == Backdrop.Overlay;
        var hasNewShade = !isOverlay && DrawShade(camera, lens);
        if (hasNewShade)
            Gl.Flush();
        _tally.Mark("maps");
        _plan = TakePlannedAhead(camera, aspect) ?? _ownPlan.Prepare(camera, lens);
        _tally.Mark("plan");
        if (hasNewShade && Gl.IsSoftware && !Gl.IsThreaded)
            Gl.Finish();

        Gl.FrontFace(Gl.Clockwise);
        var reflects = !isOverlay && DrawMaps(camera, lens);
        _tally.Mark("maps");
        var features = _hasShadows && !camera.studioLight ? ShaderFeatures.Shadows : ShaderFeatures.None;
        SendUniforms(_plan, lens, surface);
        surface.Clear(BackdropOf(camera), isOverlay ? SurfaceParts.Depth : SurfaceParts.Both);
        DrawSolids(_plan, features);
        if (camera.backdrop == Backdrop.Sky && !lens.IsOrthographic)
            _sky.DrawSky(lens, _lighting, downToTheSea: SeaFromAbove is not null);
        if (_lighting.Sea is not null && !isOverlay && !lens.IsOrthographic)
            _sky.DrawSea(lens, _lighting, reflects);

        // As the models were, the ground and the sky are handed on while the glass, effects and interface are worked out.
        Gl.Flush();
        _tally.Mark("sky_and_sea");
        Gl.DrawAs(solid: false);
        _models.DrawInOrder(_plan.Models.Translucent, features, SeaFromAbove);
        _tally.Mark("glass");
        DrawEffects(new SceneView(camera, lens, surface.Width, surface.Height, softParticles && !isOverlay, _tally), surface);
    }

    public void EndFrame()
    {
        // The closed scene's meshes and ground, on the card or, with no card, in the driver's memory, go soon after it.
        if (_sceneChanged)
        {
            _meshes.SweepSoon();
            _modelMeshes.SweepSoon();
            _terrain.SweepSoon();
            _sceneChanged = false;
        }

        _meshes.EndFrame();
        _modelMeshes.EndFrame();
        _terrain.EndFrame();
        _hasShadows = false;
    }

    public void Dispose()
    {
        _opened?.Remove(NoteSceneChange);
        IDisposable[] parts = [_meshes, _modelMeshes, _models, _terrain, _sky, _shade, _shadows, _reflection, _sceneDepth];
        foreach (var part in parts)
            part.Dispose();

        Gl.Delete(Gl.DeleteBuffers, _uniformBuffer);
        Gl.Delete(Gl.DeleteTextures, _noShade);
    }

    private void NoteSceneChange() => _sceneChanged = true;

    private ViewPlan? TakePlannedAhead(Camera camera, float aspect)
    {
        if (_plannedAhead != (camera, aspect, Clock.Frame))
            return null;

        _plannedAhead = default;
        return _aheadPlan;
    }

    private Sea? SeaFromAbove => _lighting.IsUnderwater ? null : _lighting.Sea;

    /// <summary>Where the sea has no bed in view, its surface lies over the colour of deep water.</summary>
    private Vector4 BackdropOf(Camera camera) =>
        SeaFromAbove is not null && (camera.backdrop == Backdrop.Sky || camera.orthographic) ? new Vector4(_lighting.DeepWater, 1)
        : camera.backdrop == Backdrop.Sky ? new Vector4(_lighting.Horizon, 1)
        : new Vector4(camera.background.Rgb, 1) * camera.background.A;

    /// <summary>Returns whether the plan of shade was drawn anew rather than kept from the frame before.</summary>
    private bool DrawShade(Camera camera, in Lens lens)
    {
        _hasShadows = GraphicsSettings.Current.Shadows && !IsPlain(camera, lens) && _lighting.Key != Vector3.Zero;
        Gl.Bind(TextureSlot.ShadeMap, _noShade);
        if (IsPlain(camera, lens) || !SeesGround(camera))
            return false;

        ViewPlan.UpdatePlants();
        return _shade.Draw(camera, lens, ViewPlan.SightOf(camera, lens), _lighting.KeyDirection, throwPatches: !_hasShadows);
    }

    private static bool IsPlain(Camera camera, in Lens lens) => camera.studioLight || lens.IsOrthographic;

    // A loop rather than a query, since it runs for every view of every frame.
    private static bool SeesGround(Camera camera)
    {
        foreach (var terrain in Scenery.Current.Terrains)
        {
            if (camera.mask.Contains(terrain.Object.Layer))
                return true;
        }

        return false;
    }

    /// <summary>Returns whether there is a reflection for the sea to show.</summary>
    private bool DrawMaps(Camera camera, in Lens lens)
    {
        var settings = GraphicsSettings.Current;
        if (_hasShadows)
            DrawShadows(lens, settings);

        if (!settings.Reflections || IsPlain(camera, lens) || SeaFromAbove is not { } sea)
            return false;

        DrawReflection(camera, lens.MirroredAt(sea.Level));
        return true;
    }

    private void DrawShadows(in Lens lens, GraphicsSettings settings)
    {
        _shadows.Begin(lens, _lighting.KeyDirection, settings);
        Gl.DrawAs(solid: true, cull: false);
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 4);
        for (var cascade = 0; cascade < _shadows.Count; cascade++)
        {
            var sun = _shadows.Enter(cascade);
            _sidePlan.PrepareCasters(_plan.Sight.Through(sun));
            _uniforms.SetLens(lens, 1, 1);
            _uniforms.EyeToClip = Matrix4x4.CreateTranslation(lens.Eye - sun.Eye) * sun.TurnAndProjection;
            SendUniforms();
            _models.DrawCasters(_sidePlan.Models);
            _terrain.DrawCasters(_sidePlan);
        }

        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.DepthClamp);
    }

    private void DrawReflection(Camera camera, in Lens mirrored)
    {
        _sidePlan.Prepare(camera, mirrored, ReflectionDetail, isMirrored: true);
        _reflection.Sized(Display.Width / 2, Display.Height / 2).Clear(new Vector4(_lighting.Horizon, 1));
        SendUniforms(_sidePlan, mirrored, _reflection);
        Gl.Enable(Gl.ClipDistance0);
        DrawSolids(_sidePlan, ShaderFeatures.Mirrored);
        Gl.Disable(Gl.ClipDistance0);
        _sky.DrawSky(mirrored, _lighting, downToTheSea: true);
        Gl.Bind(TextureSlot.Reflection, _reflection.Colour);
    }

    /// <summary>
    /// The ground goes last: its pixels cost the most, and by then many are hidden. The models are handed on before it,
    /// so that a software driver's workers fill in their pixels while the rest of the view is worked out.
    /// </summary>
    private void DrawSolids(ViewPlan plan, ShaderFeatures features)
    {
        Gl.DrawAs(solid: true);
        _models.Upload(plan.Models);
        _models.DrawDepthOnly(plan.Models.Peepholes, features);
        _models.Draw(plan.Models.Solid, features, SeaFromAbove);
        Gl.Flush();
        _tally.Mark("models");
        _terrain.Draw(plan, features, SeaFromAbove);
        _tally.Mark("ground");
    }

    private void DrawEffects(SceneView view, DrawSurface surface)
    {
        if (view.HasSceneDepth)
        {
            Gl.Bind(TextureSlot.SceneDepth, surface.CopyTo(_sceneDepth.Sized(view.Width, view.Height), SurfaceParts.Depth).Depth);
            surface.Bind();
        }

        Gl.DrawAs(solid: false, cull: false);
        if (!view.Camera.studioLight)
            _sky.DrawHalos(_plan.Sight);

        foreach (var pass in _passes)
        {
            Gl.DrawAs(solid: false, cull: false);
            pass.Draw(view);
        }

        foreach (var outline in Scenery.Current.Outlines)
            _models.DrawOutline(outline, _plan.Sight, view.Width, view.Height);

        _tally.Mark("effects");
    }

    private void SendUniforms(ViewPlan plan, in Lens lens, DrawSurface surface)
    {
        _uniforms.SetLens(lens, surface.Width, surface.Height);
        _uniforms.SetLighting(_lighting, lens.Eye);
        _uniforms.SetLamps(plan.Lamps, lens.Eye);
        _shade.Describe(ref _uniforms, lens.Eye);
        if (_hasShadows)
            _shadows.Describe(ref _uniforms, lens.Eye);

        SendUniforms();
    }

    private void SendUniforms()
    {
        Gl.Upload(Gl.UniformBuffer, _uniformBuffer, new ReadOnlySpan<ViewUniforms>(in _uniforms));
        Gl.BindBufferBase(Gl.UniformBuffer, 0, _uniformBuffer);
    }
}
