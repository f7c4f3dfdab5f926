using Fenwray.MiniMap;

namespace Corvanth;

/// <summary>Gives its object an icon on the open map.</summary>
public sealed class qv_MiniMapEntity : qv_MiniMapEntityBase
{
    /// <summary>The share of the map's width within which an icon that is held at the border stays.</summary>
    private const float InnerShare = 0.94f;

    private const float RemainsSeconds = 3f;

    /// <summary>How its icon looks.</summary>
    public required qv_MiniMapIconData iconData;

    /// <summary>Its own object, unless another is given.</summary>
    public SceneObject? Target;

    /// <summary>Metres from its object to where the icon stands.</summary>
    public Vector3 OffSet;

    /// <summary>The caption; a text key.</summary>
    public string InfoItem = "";

    /// <summary>Whether a disc is drawn round it, as for a zone.</summary>
    public bool ShowCircleArea;
    /// <summary>Metres of the disc's radius.</summary>
    public float CircleAreaRadius = 10f;
    /// <summary>The disc's colour.</summary>
    public Colour CircleAreaColor = new(1f, 1f, 1f, 0.25f);

    /// <summary>Holds the icon at the border while its object is beyond it.</summary>
    public bool OffScreen;

    /// <summary>Fades the icon with its distance from the player, to nothing at <see cref="maxDistance"/>.</summary>
    public bool opacityBasedDistance;

    /// <summary>Metres from the player at which a fading icon is gone.</summary>
    public float maxDistance = 200f;
    /// <summary>Whether the icon goes at once with its object; else its death icon stays a few seconds.</summary>
    public bool DestroyWithObject = true;

    /// <summary>Seconds before the icon first appears.</summary>
    public float RenderDelay;

    /// <summary>Whether the icon takes clicks.</summary>
    public bool IsInteractable;

    private qv_MiniMap? _map;
    private MapIcon? _icon;
    private float? _size;
    private float _startedAt;

    /// <summary>Called when an interactable icon is clicked.</summary>
    public Action? InteractAction { get; set; }

    protected override void OnStart()
    {
        _startedAt = Clock.Time;
        if (Scene.Find<qv_MiniMap>(true) is { } map)
            ChangeMiniMapOwner(map);
        else
            Log.Error("You need a MiniMap in scene for use MiniMap Items.");
    }

    protected override void OnRemove()
    {
        if (!Scenes.IsClosing)
            DestroyIcon(DestroyWithObject);
    }

    public SceneObject GetTarget() => Target.Exists ? Target : Object;

    public void SetTarget(SceneObject target) => Target = target;

    public void SetIcon(Picture icon) => _icon?.symbol.Picture = icon;

    public void SetIconColor(Colour colour) => _icon?.symbol.Colour = colour;

    public void SetSize(float size) => _size = size;

    public void SetIconText(string text)
    {
        InfoItem = text;
        _icon?.caption.Text = text;
    }

    public void SetIconSettings(qv_MiniMapIconData settings)
    {
        (iconData, _size) = (settings, null);
        SetIcon(settings.Icon);
        SetIconColor(settings.IconColor);
    }

    public void SetCircleArea(float radius, Colour colour) =>
        (CircleAreaRadius, CircleAreaColor, ShowCircleArea) = (radius, colour, true);

    public void SetActiveCircleArea(bool active) => ShowCircleArea = active;

    public override void SetActiveIcon(bool active) => _icon?.Object.Active = active;

    /// <param name="immediately">When false, the icon stays behind as its death picture for a moment.</param>
    public void DestroyIcon(bool immediately = true)
    {
        _map?.RemoveItem(this);
        if (!immediately && iconData.DeathIcon is { } remains && _icon is { Object.Active: true })
        {
            SetIcon(remains);
            _icon.Object.Remove(RemainsSeconds);
        }
        else
            _icon?.Object.Remove();
        (_map, _icon) = (null, null);
    }

    public void ChangeMiniMapOwner(qv_MiniMap map)
    {
        DestroyIcon();
        _map = map;
        _icon = map.ui.sheet.iconTemplate.CreateInactive(map.ui.sheet.icons).Require<MapIcon>();
        _icon.Object.Name = $"Icon ({Object.Name})";
        _icon.button.onClick.Add(() => InteractAction?.Invoke());
        SetIconSettings(iconData);
        SetIconText(InfoItem);
        SetActiveIcon(map.isFullScreen);
        OnUpdateItem();
        map.RegisterItem(this);
    }

    public override void OnUpdateItem()
    {
        if (_map is null || _icon is null)
            return;

        Vector2 place = (GetTarget().Position + OffSet).XZ;
        var reach = new Vector2(_map.Span / 2f * InnerShare);
        Vector2 shownAt = OffScreen && _map.isFullScreen ? Vector2.Clamp(place, _map.Centre - reach, _map.Centre + reach) : place;
        _icon.Rect.Anchor = _map.ui.sheet.AnchorOf(shownAt);

        float size = shownAt == place ? _size ?? iconData.Size : iconData.OffScreenSize;
        float turn = _map.iconsAlwaysFacingUp ? _map.Turn : Bearing.Of(GetTarget().Forward);
        _icon.badge.Size = new Vector2(size * _map.IconMultiplier);
        _icon.badge.Object.LocalRotation = Bearing.ScreenTurn(turn);
        _icon.group.Alpha = OpacityAt(Vector2.Distance(place, _map.Target.Position.XZ));
        _icon.group.BlocksPointer = IsInteractable;

        // The icon's own rectangle is the area, measured as a share of the sheet so that it follows the zoom.
        var across = new Length(LengthRule.Share, 2f * CircleAreaRadius / _map.ui.sheet.LandSize);
        _icon.Rect.Size = new RectSize(across, across);
        (_icon.area.Enabled, _icon.area.Colour) = (ShowCircleArea, CircleAreaColor);
    }

    /// <summary>Where its badge lies on the screen, while it is shown.</summary>
    public Bounds2? ShownBadge => IsShown ? _icon!.badge.ScreenBounds : null;

    private bool IsShown => _icon is { Object.Active: true, group.Alpha: > 0f };

    /// <summary>
    /// Shows the caption below the badge, or above it where below is taken, unless it would lie over one of those already
    /// shown, under another's badge or the player's arrow, or run past the edge of the map's view. Then adds its own.
    /// </summary>
    public void ShowCaptionIfClear(List<Bounds2> shown, List<(qv_MiniMapEntity? Owner, Bounds2 Bounds)> badges, Bounds2 view)
    {
        if (!IsShown || _icon!.caption.Text.Length == 0)
            return;

        Rect caption = _icon.caption.Rect;
        caption.Offset = Vector2.Zero;
        bool clear = IsClear(caption.ScreenBounds, shown, badges, view);
        if (!clear)
        {
            caption.Offset = new Vector2(0f, _icon.badge.ActualSize.Y + caption.ActualSize.Y);
            clear = IsClear(caption.ScreenBounds, shown, badges, view);
        }

        _icon.captionGroup.Alpha = clear ? 1f : 0f;
        if (clear)
            shown.Add(caption.ScreenBounds);
    }

    private bool IsClear(Bounds2 own, List<Bounds2> shown, List<(qv_MiniMapEntity? Owner, Bounds2 Bounds)> badges, Bounds2 view)
    {
        bool clear = own.Min.X >= view.Min.X && own.Max.X <= view.Max.X && own.Min.Y >= view.Min.Y && own.Max.Y <= view.Max.Y;
        foreach (Bounds2 other in shown)
            clear &= !Overlap(own, other);
        foreach (var (owner, badge) in badges)
            clear &= owner == this || !Overlap(own, badge);
        return clear;
    }

    private static bool Overlap(Bounds2 a, Bounds2 b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private float OpacityAt(float distance)
    {
        if (!IsLive || Clock.Time < _startedAt + RenderDelay)
            return 0f;
        return opacityBasedDistance ? Maths.InverseLerp(maxDistance, 0f, distance) : 1f;
    }
}
