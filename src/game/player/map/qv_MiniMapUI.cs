using Corvanth;

namespace Fenwray.MiniMap;

/// <summary>The minimap's part of the screen. A click opens it; open, it is dragged about and a click sets a mark.</summary>
public sealed class qv_MiniMapUI : UiElement, IDraggable, IClickable
{
    private const float FadeSeconds = 0.35f;

    /// <summary>A click this close to the mark, in the interface's units, takes it away.</summary>
    private const float MarkReach = 20f;

    /// <summary>Decides what is looked at.</summary>
    public required qv_MiniMap map;
    /// <summary>The land, with its grid and icons.</summary>
    public required MapSheet sheet;
    /// <summary>Fades the map in at a change of layout.</summary>
    public required UiGroup group;
    /// <summary>Clips the sheet to the map's shape.</summary>
    public required ClipMask mask;

    /// <summary>Holds the sheet, and turns it about the middle of the map.</summary>
    public required SceneObject turntable;

    /// <summary>The mark of north on its ring.</summary>
    public required Rect north;

    /// <summary>Boxes whose corners follow the map's shape.</summary>
    public List<Image> frames = [];

    /// <summary>Shown only while the map is in the corner or at death.</summary>
    public required SceneObject cornerOnly;
    /// <summary>Shown only while the map fills the screen.</summary>
    public required SceneObject overlay;
    /// <summary>Set where the player clicks on the full map.</summary>
    public required Template mark;

    // The small layouts: a side, and the centre's distance from a corner of the screen
    public float cornerSide = 160f;
    public Vector2 fromTopRight = new(100f, 100f);
    public float deathSide = 376f;
    public Vector2 fromBottomMiddle = new(208f, 316f);

    /// <summary>What the corner map is multiplied by, to keep it quieter than the world.</summary>
    public Colour cornerTint = Colour.White;

    private (Vector2 Centre, float Side) _from;
    private float _changedAt = float.NegativeInfinity;
    private SceneObject? _mark;

    private float Side => Rect.Size.Width.Amount;

    private float UnitsPerMetre => Side / map.Span;

    protected override void OnStart()
    {
        sheet.Show(map.renderType == qv_MiniMap.RenderType.RealTime, map.gridOpacity);
        Dress();
    }

    public void OnDeath()
    {
        map.TakeLayout(qv_MiniMap.Layout.Death);
        InventoryController.Instance.MapState.Set(ET.MapState.Closed);
    }

    public void OnRespawn() => map.TakeLayout(qv_MiniMap.Layout.Corner);

    public void TakeLayout()
    {
        (_from, _changedAt) = ((Rect.Offset, Side), Clock.RealTime);
        Dress();
        if (map.FadeOnFullScreen)
        {
            group.Alpha = 0f;
            group.FadeTo(1f, FadeSeconds);
        }
    }

    public void Redraw(float heading)
    {
        var (centre, side) = Place();
        float left = 1f - Maths.Clamp01((Clock.RealTime - _changedAt) / map.sizeTransitionDuration);
        float progress = 1f - left * left * left;
        Rect.Offset = Vector2.Lerp(_from.Centre, centre, progress);
        Rect.Size = new Vector2(MathF.Round(float.Lerp(_from.Side, side, progress)));

        turntable.LocalRotation = Bearing.ScreenTurn(-map.Turn);
        north.Offset = Bearing.OnScreen(-map.Turn) * map.CompassSize;
        sheet.Frame(UnitsPerMetre, map.Centre);
        sheet.PointAt(map.Target.Position.XZ, heading);
    }

    public void OnDrag(PointerEvent pointer) => map.Pan(Rect.ToLocal(pointer.Position - pointer.Delta) / UnitsPerMetre
        - Rect.ToLocal(pointer.Position) / UnitsPerMetre);

    public void OnClick(PointerEvent pointer)
    {
        if (!map.isFullScreen)
            map.ToggleSize();
        else if (map.AllowMapMarks)
            Mark(map.Centre + (Rect.ToLocal(pointer.Position) - new Vector2(Side / 2f)) / UnitsPerMetre);
    }

    private void Mark(Vector2 place)
    {
        bool takesAway = _mark.Exists && Vector2.Distance(_mark.Position.XZ, place) * UnitsPerMetre < MarkReach;
        _mark?.Remove();
        _mark = takesAway ? null : mark.Create(place.AtHeight(0f), Quaternion.Identity);
    }

    /// <summary>Where the present layout comes to rest, from the middle of the screen.</summary>
    private (Vector2 Centre, float Side) Place()
    {
        Vector2 screen = Rect.Of(Object.Parent!).ActualSize;
        return map.CurrentLayout switch
        {
            qv_MiniMap.Layout.Corner => (screen / 2f - fromTopRight, cornerSide),
            qv_MiniMap.Layout.Death => (fromBottomMiddle - Vector2.UnitY * screen / 2f, deathSide),
            _ => (Vector2.Zero, MathF.Min(screen.X, screen.Y) - 2f * map.fullScreenMargin),
        };
    }

    private void Dress()
    {
        mask.round = !map.isFullScreen && map.mapShape == qv_MiniMap.MapShape.Circle;
        foreach (var frame in frames)
            frame.Radius = mask.round ? cornerSide : 2f;

        cornerOnly.Active = !map.isFullScreen;
        overlay.Active = map.CurrentLayout == qv_MiniMap.Layout.FullScreen;
        sheet.picture.Colour = map.isFullScreen ? Colour.White : cornerTint;
        sheet.grid.Active = map.isFullScreen && map.ShowAreaGrid;
    }
}
