using System.Runtime.CompilerServices;

namespace Corvanth.Platform;

/// <summary>
/// Everything that one view has to draw, culled and sorted. It needs no window, so tools can weigh a view anywhere.
/// </summary>
public sealed class ViewPlan
{
    /// <summary>Frames between looks for ground triangles that the land round the eye no longer wants.</summary>
    private const int FramesPerGroundSweep = 32;

    private readonly List<Drawable> _seen = [];
    private readonly Occlusion _occlusion = new();

    /// <summary>Each camera's own, so that one that stands still measures the land once, whatever else is drawn.</summary>
    private readonly ConditionalWeakTable<Camera, Skyline> _skylines = [];
    private readonly List<Terrain> _land = [];
    private readonly Predicate<Drawable> _isBehindLand;
    private readonly Predicate<PlacedPatch> _isGroundBehindLand;

    /// <summary>The skyline of the camera being planned.</summary>
    private Skyline _skyline = null!;

    public ViewPlan()
    {
        _isBehindLand = drawable => _skyline.Hides(drawable.Centre, drawable.Radius);
        _isGroundBehindLand = placed => _skyline.Hides(
            new Bounds(placed.Patch.Bounds.Min + placed.Terrain.Object.Position, placed.Patch.Bounds.Max + placed.Terrain.Object.Position));
    }

    public Sight Sight { get; private set; }

    public LampSet Lamps { get; } = new();

    public DrawList Models { get; } = new();

    /// <summary>From near to far.</summary>
    public List<PlacedPatch> Ground { get; } = [];

    public int Draws => Models.Solid.Count + Models.Translucent.Count + Ground.Count;

    public int Triangles =>
        Models.Solid.Concat(Models.Translucent).Sum(batch => batch.VertexCount / 3 * batch.Count)
        + Ground.Sum(placed => placed.Patch.Triangles.TriangleCount);

    /// <summary>What a camera takes in through a lens, and in how much detail, as <see cref="Prepare"/> plans it.</summary>
    public static Sight SightOf(Camera camera, in Lens lens, float detail = 1)
    {
        var visibility = camera.studioLight || camera.orthographic ? float.PositiveInfinity : Scenery.Current.Atmosphere.Visibility;
        return new Sight(lens, camera.mask, GraphicsSettings.Current.Detail * detail, visibility) { ShadowsOf = camera.shadowsOf };
    }

    /// <summary>Plans what a camera sees through its own lens, or through a mirrored one.</summary>
    /// <param name="isMirrored">
    /// Whether the lens looks up from under a mirror, whose picture leaves out all that lies below it: there, what stands
    /// nearest the lens hides nothing.
    /// </param>
    public ViewPlan Prepare(Camera camera, in Lens lens, float detail = 1, bool isMirrored = false)
    {
        var scenery = Scenery.Current;
        var hiddenBelow = float.NegativeInfinity;
        if (scenery.Sea is { } sea && camera.mask.Contains(sea.Object.Layer) && camera.Object.Position.Y >= sea.Level)
            hiddenBelow = sea.Level - sea.clarity;

        Sight = SightOf(camera, lens, detail);
        Lamps.Choose(scenery.Lights, Sight, camera.studioLight ? 0 : GraphicsSettings.Current.Lamps);
        Gather(hiddenBelow);
        if (!isMirrored)
        {
            LeaveOutWhatTheLandHides(camera, lens);
            _occlusion.Cull(_seen, lens, Sight);
        }

        Models.Fill(_seen, Sight, lens.Eye, Lamps);
        return this;
    }

    /// <summary>Plans what casts shadows inside the volume that <paramref name="sight"/> takes in.</summary>
    public void PrepareCasters(in Sight sight)
    {
        Sight = sight;
        Gather(Scenery.Current.Sea?.Level ?? float.NegativeInfinity);
        _seen.RemoveAll(static drawable => !drawable.CastsShadow);
        Models.Fill(_seen, sight, sight.Eye);
    }

    /// <summary>Files the plants painted on terrain since last time, as planning a view does before it looks.</summary>
    public static void UpdatePlants()
    {
        var index = Engine.Get<ModelIndex>();
        foreach (var terrain in Scenery.Current.Terrains)
            terrain.Drawing.UpdatePlants(index);
    }

    /// <summary>What stands wholly behind a hill, ground included, need not be drawn.</summary>
    private void LeaveOutWhatTheLandHides(Camera camera, in Lens lens)
    {
        if (lens.IsOrthographic)
            return;

        _skyline = _skylines.GetOrCreateValue(camera);
        _land.Clear();
        foreach (var terrain in Scenery.Current.Terrains)
        {
            if (Sight.Mask.Contains(terrain.Object.Layer))
                _land.Add(terrain);
        }

        if (!_skyline.MeasureFrom(lens.Eye, _land))
            return;

        _seen.RemoveAll(_isBehindLand);
        Ground.RemoveAll(_isGroundBehindLand);
    }

    private void Gather(float groundHiddenBelow)
    {
        UpdatePlants();
        Ground.Clear();
        foreach (var terrain in Scenery.Current.Terrains)
        {
            if (Sight.Mask.Contains(terrain.Object.Layer))
                terrain.Drawing.Whole.Collect(Sight, terrain, groundHiddenBelow, Ground);
        }

        if (Clock.Frame % FramesPerGroundSweep == 0)
        {
            foreach (var terrain in Scenery.Current.Terrains)
            {
                if (Sight.Mask.Contains(terrain.Object.Layer))
                    terrain.Drawing.Whole.GiveBackUnwanted(Sight, terrain.Object.Position, Engine.Get<SpareVertices>());
            }
        }

        Ground.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        _seen.Clear();
        Engine.Get<ModelIndex>().Collect(Sight, _seen);
    }
}
