using Fenwray.MiniMap;

namespace Corvanth;

/// <summary>The map in the corner, which opens to the full screen. It decides what is looked at; its UI draws that.</summary>
public sealed class qv_MiniMap : PlayerBehaviour
{
    private const string ZoomKey = "MinimapCameraHeight";
    private const float CornerHeight = 150f;
    private const float DeathHeight = 400f;
    private const float FullHeight = 1000f;
    private const float TrackingSpeed = 10f;

    /// <summary>Draws what the map looks at.</summary>
    public required qv_MiniMapUI ui;

    /// <summary>The player, unless another is given.</summary>
    public SceneObject? m_Target;

    /// <summary>Whether the map shows the world itself from above, a few times a second, or its chart.</summary>
    public RenderType renderType = RenderType.Picture;
    /// <summary>Whether the map follows its target or always shows the whole land.</summary>
    public MapMode mapMode = MapMode.Local;
    /// <summary>The shape of the map in the corner; the full screen is square.</summary>
    public MapShape mapShape = MapShape.Circle;

    /// <summary>Frames between updates of the icons.</summary>
    public int UpdateRate = 20;

    /// <summary>What every icon's size is multiplied by.</summary>
    public float IconMultiplier = 1f;

    // Zoom is the height from which the land is seen
    public int scrollSensitivity = 3;
    public float DefaultHeight = 30f;
    public bool saveZoomInRuntime;
    public float MaxZoom = 80f;
    public float MinZoom = 5f;
    public float LerpHeight = 8f;

    /// <summary>The radius of the ring on which north is marked.</summary>
    public float CompassSize = 175f;

    /// <summary>Whether icons stay upright as the map turns; else each faces the way its object does.</summary>
    public bool iconsAlwaysFacingUp = true;
    /// <summary>Whether the map in the corner turns with the player's heading.</summary>
    public bool DynamicRotation = true;
    /// <summary>Whether it turns smoothly rather than at once.</summary>
    public bool SmoothRotation = true;
    /// <summary>How fast it turns, as the share of the way covered in a second.</summary>
    public float LerpRotation = 8f;
    /// <summary>Whether its centre glides after the target rather than keeping to it.</summary>
    public bool lerpTrackingPosition;
    /// <summary>Whether a click on the full map sets a mark there.</summary>
    public bool AllowMapMarks = true;
    /// <summary>Whether the full map shows its grid.</summary>
    public bool ShowAreaGrid = true;
    /// <summary>The grid's opacity.</summary>
    public float gridOpacity = 0.7f;
    /// <summary>Pixels between the full map and the screen's edge.</summary>
    public float fullScreenMargin = 10f;
    /// <summary>Seconds that the map takes to grow or shrink between its layouts.</summary>
    public float sizeTransitionDuration = 0.5f;
    /// <summary>Whether the map fades in at each change of layout.</summary>
    public bool FadeOnFullScreen;
    /// <summary>Whether a dragged map comes back to its target at each change of layout.</summary>
    public bool ResetOffSetOnChange = true;

    /// <summary>Heard as the map opens to the full screen, and as it goes back to the corner.</summary>
    public SoundPlayer openSound = new();

    /// <inheritdoc cref="openSound"/>
    public SoundPlayer closeSound = new();

    public readonly List<qv_MiniMapEntityBase> miniMapItems = [];

    /// <summary>Where the captions shown on a large map lie, kept between updates.</summary>
    private readonly List<Bounds2> _captionsShown = [];

    /// <summary>Where the badges and the player's arrow lie, which no other's caption may run under.</summary>
    private readonly List<(qv_MiniMapEntity? Owner, Bounds2 Bounds)> _badgesShown = [];

    private Vector2 _dragOffset;
    private float _height;

    public enum RenderType { RealTime, Picture }

    /// <summary>A local map follows its target; a global one always shows the whole land.</summary>
    public enum MapMode { Local, Global }

    public enum MapShape { Rectangle, Circle }

    public enum Layout { Corner, FullScreen, Death }

    public Layout CurrentLayout { get; private set; }

    public bool isFullScreen => CurrentLayout != Layout.Corner;

    public float Zoom { get; private set; }

    /// <summary>The place on the ground plan in the middle of the map.</summary>
    public Vector2 Centre { get; private set; }

    /// <summary>The bearing that points up.</summary>
    public float Turn { get; private set; }

    public SceneObject Target => m_Target ?? Player.Object;

    /// <summary>Metres across the map. The large layouts fit the whole land at full height, whatever its size.</summary>
    public float Span =>
        mapMode == MapMode.Global ? LandSize : isFullScreen ? LandSize * MathF.Sqrt(_height / FullHeight) : _height;

    private float LandSize => ui.sheet.LandSize;

    private static InventoryController Windows => InventoryController.Instance;

    protected override void OnStart()
    {
        bool remembers = saveZoomInRuntime && mapMode == MapMode.Local;
        _height = Zoom = remembers ? Preferences.GetFloat(ZoomKey, DefaultHeight) : DefaultHeight;
        Centre = Target.Position.XZ;

        Input.Action("Map").WhenPerformed(this, ToggleSize);
        Input.Action("Map Zoom").Listen(this, OnZoomKey);
        Windows.MapState.AddChangeListener(OnChanged_MapState);
        Windows.State.AddChangeListener(() => Windows.MapState.Set(ET.MapState.Closed));
    }

    protected override void OnLateFrame()
    {
        _height = MathF.Max(Maths.Lerp(_height, Zoom, Clock.RealDelta * LerpHeight), 1f);
        Vector2 wanted = OnTheLand(Target.Position.XZ + _dragOffset);
        Centre = lerpTrackingPosition ? Vector2.Lerp(Centre, wanted, Maths.Clamp01(TrackingSpeed * Clock.RealDelta)) : wanted;

        float heading = Bearing.Of(Target.Forward);
        bool turns = DynamicRotation && !isFullScreen;
        Turn = !turns ? 0f : SmoothRotation ? Maths.LerpAngle(Turn, heading, LerpRotation * Clock.RealDelta) : heading;

        ui.Redraw(heading);
        if (Clock.Frame % UpdateRate == 0)
            UpdateItems();
    }

    public void ToggleSize()
    {
        if (CurrentLayout == Layout.FullScreen)
            Windows.MapState.Set(ET.MapState.Closed);
        else if (CurrentLayout == Layout.Corner && !Player.ViewLocked.Get())
            Windows.MapState.Set(ET.MapState.Open);
    }

    public void ChangeZoom(bool outwards)
    {
        if (mapMode == MapMode.Global)
            return;

        Zoom = Maths.Clamp(Zoom + (outwards ? scrollSensitivity : -scrollSensitivity), MinZoom, MaxZoom);
        if (saveZoomInRuntime)
            Preferences.Set(ZoomKey, Zoom);
    }

    /// <summary>Slides a large map by so many metres.</summary>
    public void Pan(Vector2 metres)
    {
        if (isFullScreen)
            _dragOffset = OnTheLand(Centre + metres) - Target.Position.XZ;
    }

    public void RegisterItem(qv_MiniMapEntityBase item)
    {
        if (!miniMapItems.Contains(item))
            miniMapItems.Add(item);
    }

    public void RemoveItem(qv_MiniMapEntityBase item) => miniMapItems.Remove(item);

    public void UpdateItems()
    {
        miniMapItems.RemoveAll(static item => !item.Exists);
        foreach (var item in miniMapItems)
            item.OnUpdateItem();
        if (!isFullScreen)
            return;

        ui.sheet.SpreadBadges();
        KeepCaptionsApart();
    }

    /// <summary>
    /// Near places would write their names over each other, under each other's badges or past the edge of the view. What is held
    /// at the border, such as a corpse or a drop, keeps its caption first; then the first registered.
    /// </summary>
    private void KeepCaptionsApart()
    {
        _captionsShown.Clear();
        _badgesShown.Clear();
        _badgesShown.Add((null, ui.sheet.playerIcon.ScreenBounds));
        foreach (var item in miniMapItems)
        {
            if (item is qv_MiniMapEntity { ShownBadge: { } badge } entity)
                _badgesShown.Add((entity, badge));
        }

        Bounds2 view = Rect.Of(ui.mask.Object).ScreenBounds;
        foreach (bool heldAtBorder in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var item in miniMapItems)
            {
                if (item is qv_MiniMapEntity entity && entity.OffScreen == heldAtBorder)
                    entity.ShowCaptionIfClear(_captionsShown, _badgesShown, view);
            }
        }
    }

    public void TakeLayout(Layout layout)
    {
        CurrentLayout = layout;
        if (mapMode == MapMode.Local)
            Zoom = layout switch { Layout.Corner => CornerHeight, Layout.Death => DeathHeight, _ => FullHeight };
        if (ResetOffSetOnChange || layout == Layout.Corner)
            _dragOffset = Vector2.Zero;

        UpdateItems();
        foreach (var item in miniMapItems)
            item.SetActiveIcon(isFullScreen);
        ui.TakeLayout();
    }

    /// <summary>Keeps a large map from showing what lies beyond the edge of the world.</summary>
    private Vector2 OnTheLand(Vector2 centre)
    {
        if (!isFullScreen && mapMode == MapMode.Local)
            return centre;

        var half = new Vector2(MathF.Min(Span, LandSize) / 2f);
        return Vector2.Clamp(centre, half, new Vector2(LandSize) - half);
    }

    // On the gamepad the same buttons step the hotbar, so there they zoom only the open map.
    private void OnZoomKey(InputPhase phase)
    {
        if (phase == InputPhase.Started && (isFullScreen || !Input.GamepadUsedLast))
            ChangeZoom(Input.Action("Map Zoom").Amount < 0f);
    }

    private void OnChanged_MapState()
    {
        if (CurrentLayout != Layout.Death)
        {
            TakeLayout(Windows.IsMapClosed ? Layout.Corner : Layout.FullScreen);
            (Windows.IsMapClosed ? closeSound : openSound).Play2D();
        }

        if (Windows.IsMapClosed)
            ViewLock.Release();
        else
            Player.ViewLocked.Set(true);
    }
}
