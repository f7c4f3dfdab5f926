namespace Corvanth.Desktop;

/// <summary>Draws the scene's cameras, in order of depth, into their targets and into the window.</summary>
public sealed unsafe class Renderer : IPhotographer, IDisposable
{
    private readonly ViewPainter _views;
    private readonly PostEffects _post;
    private readonly GpuCache<RenderTarget, Target> _targets = new(_ => new Target());
    private readonly DrawSurface _window = DrawSurface.ForWindow();
    private readonly DrawSurface _world = new(SurfaceParts.Both);
    private readonly DrawSurface _resolved = new(SurfaceParts.Colour);

    public Renderer() => (_views, _post) = (new ViewPainter(Tally, Stream, Passes), new PostEffects(Tally));

    public DrawTally Tally { get; } = new();

    /// <summary>Where what is drawn from is put afresh each frame. Told when each frame has been shown.</summary>
    public StreamBuffer Stream { get; } = new();

    /// <summary>
    /// From here on notes when a scene opens. The renderer is made before the engine starts, so that its meshes and
    /// programs are made while the content is read.
    /// </summary>
    public void FollowScenes() => _views.FollowScenes();

    /// <summary>Drawn in this order into every view, and disposed of with the renderer.</summary>
    public List<IScenePass> Passes { get; } = [];

    /// <summary>
    /// Plans the main camera's view of this frame, which needs nothing of the driver, so that it can come before the frame
    /// before is shown.
    /// </summary>
    public void PlanAhead()
    {
        var size = WorldSize(GraphicsSettings.Current);
        if (Camera.Main is { } main && size.X > 0 && size.Y > 0)
            _views.PlanAhead(main, size.X / size.Y);
        Tally.Mark("plan");
    }

    /// <summary>Leaves the window bound and ready for the interface.</summary>
    public void DrawFrame()
    {
        var scenery = Scenery.Current;
        Tally.Reset();
        scenery.SortCameras();
        _post.Follow(scenery.Volumes);
        _window.Sized(Display.Width, Display.Height);
        DrawTargets(scenery.Cameras);
        Tally.Mark("targets");
        DrawWorld(scenery.Cameras, GraphicsSettings.Current);
        _views.EndFrame();
        _targets.EndFrame();
        HandBack();
    }

    /// <summary>The target's picture, premultiplied and bottom row first. Asking for it is what keeps it being drawn.</summary>
    public uint TextureOf(RenderTarget target)
    {
        var held = _targets[target];
        held.IsWanted = true;
        return held.Surface.Sized(target.width, target.height).Colour;
    }

    public Snapshot Photograph(Camera camera, int width, int height)
    {
        using var surface = new DrawSurface(SurfaceParts.Both).Sized(width, height, samples: 4);
        using var resolved = new DrawSurface(SurfaceParts.Colour).Sized(width, height);
        surface.Clear(Vector4.Zero);
        _views.Draw(camera, surface);
        var snapshot = surface.CopyTo(resolved).Read();
        HandBack();
        return snapshot;
    }

    /// <summary>What has been drawn in the window and not yet shown.</summary>
    public Snapshot ReadWindow() => _window.Read();

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[_views, _post, _targets, _world, _resolved, .. Passes, Stream])
            part.Dispose();
    }

    private void DrawTargets(List<Camera> cameras)
    {
        foreach (var camera in cameras)
        {
            if (camera.target is { } target && _targets[target] is var held && held.IsDue(target.interval))
            {
                _views.Draw(camera, held.Surface.Sized(target.width, target.height));
                held.DrawnAt = Clock.RealTime;
            }
        }

        foreach (var camera in cameras)
        {
            if (camera.target is { } target)
                _targets[target].IsWanted = false;
        }
    }

    /// <summary>
    /// The lowest settings draw straight into the window, which spares a software renderer a copy of every pixel.
    /// </summary>
    private void DrawWorld(List<Camera> cameras, GraphicsSettings settings)
    {
        var samples = settings.AntiAliasing > 1 ? settings.AntiAliasing : 0;
        var size = WorldSize(settings);
        var isDirect = samples == 0 && size == Display.Size && !settings.SoftParticles && !_post.IsBlurring;
        var surface = isDirect ? _window : _world.Sized((int)size.X, (int)size.Y, samples);
        if (Camera.Main is null)
            surface.Clear(Vector4.UnitW);

        foreach (var camera in cameras)
        {
            if (camera.target is null)
                _views.Draw(camera, surface, settings.SoftParticles);
        }

        if (samples > 0)
            surface = surface.CopyTo(_resolved.Sized(surface.Width, surface.Height));
        if (_post.IsBlurring)
            surface = _post.Blur(surface);
        if (!isDirect)
            surface.CopyTo(_window);

        _window.Bind();
        _post.DrawVignette();
        Tally.Mark("post");
    }

    private static Vector2 WorldSize(GraphicsSettings settings) => Vector2.Round(Display.Size * settings.RenderScale);

    /// <summary>Puts back the state that Raylib believes it has set.</summary>
    private void HandBack()
    {
        _window.Bind();
        Gl.DrawAs(solid: false, testDepth: false);
        Gl.WriteDepth(true);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        Gl.FrontFace(Gl.Anticlockwise);
        Gl.BindVertexArray(0);
    }

    private sealed class Target : IDisposable
    {
        public DrawSurface Surface { get; } = new(SurfaceParts.Both);

        public bool IsWanted { get; set; } = true;

        public float DrawnAt { get; set; } = float.NegativeInfinity;

        /// <summary>Also true for a second camera that shares the target with one that has just drawn.</summary>
        public bool IsDue(float interval) => IsWanted && (Clock.RealTime == DrawnAt || Clock.RealTime >= DrawnAt + interval);

        public void Dispose() => Surface.Dispose();
    }
}
