using Corvanth;

namespace Wyndrel.Compass;

/// <summary>Keeps a compass's heading and markers. Its two forms draw them.</summary>
public abstract class CompassBar : ICompassBar
{
    /// <summary>The heading comes in steps; the drawing closes this share of the gap to it in a second.</summary>
    private const float EasingSpeed = 22f;

    private static readonly string[] Cardinals = ["N", "NE", "E", "SE", "S", "SW", "W", "NW"];

    /// <summary>Shows the heading in whole degrees.</summary>
    public Label? _headingIndicator;

    /// <summary>A group with the image "Symbol".</summary>
    public Template? _defaultMarker;

    /// <summary>Holds the markers.</summary>
    public required SceneObject _markersParent;

    /// <summary>Degrees of the horizon on the bar.</summary>
    public int _visibleCovertureAngle = 270;

    /// <summary>Whether north is a direction or the way to an object.</summary>
    public NorthType _northType = NorthType.DIRECTION;
    /// <summary>The object that north points to, for the second.</summary>
    public SceneObject? _northTransform;
    /// <summary>North's direction in the world, for the first.</summary>
    public Vector3 _northVector = Vector3.Right;

    /// <summary>Degrees between graduations.</summary>
    public int _graduationPrecision = 15;

    /// <summary>Whether the bar is marked every so many degrees.</summary>
    public bool _hasGraduations = true;
    /// <summary>Whether the bar names none, four or eight of the points.</summary>
    public CardinalDetail _cardinalIndicatorDetail = CardinalDetail.FOUR_INDICATOR;

    private readonly List<CompassMarkerUI> _markers = [];
    private float _heading;
    private float _drawnHeading;
    private SceneObject? _player;

    public enum NorthType { DIRECTION, TRANSFORM }

    public enum CardinalDetail { NONE, FOUR_INDICATOR, EIGHT_INDICATOR }

    public override void AddMarker(MarkerRequest request)
    {
        if ((request.Template ?? _defaultMarker) is not { } template)
        {
            Log.Error($"[Compass] Could not add marker '{request.Id}' because it has no template.");
            return;
        }

        var graphic = template.CreateInactive(_markersParent).Require<UiGroup>();
        var symbol = graphic.Object.Find("Symbol")!.Require<Image>();
        symbol.Picture = request.Picture ?? symbol.Picture;
        symbol.Colour = request.Colour ?? symbol.Colour;
        graphic.Object.Name = request.Id;
        _markers.Add(new CompassMarkerUI(request.Id, graphic, request.Target, request.Heading));
    }

    public override void RemoveMarker(string id)
    {
        if (_markers.Find(marker => marker._id == id) is not { } found)
        {
            Log.Error($"[Compass] Could not remove marker '{id}' because it was not found in the list of current markers.");
            return;
        }

        found.graphic.Object.Remove();
        _markers.Remove(found);
    }

    public override void RemoveMarkers()
    {
        _markers.ForEach(marker => marker.graphic.Object.Remove());
        _markers.Clear();
    }

    public override IReadOnlyList<CompassMarkerUI> GetMarkers() => _markers;

    public override void SetNorthDirection(Vector3 direction) => (_northType, _northVector) = (NorthType.DIRECTION, direction);

    public override void SetNorthPosition(Vector3 position)
    {
        _northType = NorthType.TRANSFORM;
        _northTransform ??= SceneObject.Create("North");
        _northTransform.Position = position;
    }

    public override void SetHeading(SceneObject player)
    {
        _player = player;
        Vector3 north = GetDirectionToNorth(player);
        SetHeading(north == Vector3.Zero ? 0f : Bearing.Between(north, player.Forward));
    }

    public override void SetHeading(float degrees)
    {
        _heading = degrees;

        // Rounded a little first, or an exact quarter turn could read 89.
        _headingIndicator?.Show((int)(MathF.Round(degrees % 360f, 2) + 360f) % 360);
    }

    public override float GetHeading() => _heading;

    public override Vector3 GetDirectionToNorth(SceneObject? origin = null)
    {
        origin ??= _player;
        if (origin is null)
            Log.Error("[Compass] Could not determine north direction because origin has not been specified");
        else if (_northType == NorthType.DIRECTION)
            return _northVector;
        else if (_northTransform.Exists)
            return _northTransform.Position - origin.Position;
        else
            Log.Error("[Compass] Missing north transform");
        return Vector3.Zero;
    }

    protected override void OnLateFrame()
    {
        _drawnHeading = Maths.Repeat(Maths.LerpAngle(_drawnHeading, _heading, EasingSpeed * Clock.RealDelta), 360f);
        DrawDial(_drawnHeading);
        foreach (var marker in _markers)
        {
            if (marker.isAbsolute)
                DrawMarker(marker.graphic, marker.heading, _drawnHeading, distance: null);
            else if (marker.transform.Exists && _player.Exists)
                DrawTracking(marker.graphic, marker.transform.Position - _player.Position, GetDirectionToNorth());
            else
                marker.graphic.Object.Active = false;
        }
    }

    protected abstract void DrawDial(float heading);

    /// <param name="distance">Metres to what it follows; none for a fixed heading.</param>
    protected abstract void DrawMarker(UiGroup marker, float bearing, float heading, float? distance);

    /// <summary>
    /// The text key for a point's letters. The texts give the letters: a bare "E" would be taken for the key that bears it.
    /// </summary>
    protected static string KeyOf(string letters) => $"Compass {letters}";

    /// <summary>The letters for a whole angle from 0 to 359, if it has any at the chosen detail.</summary>
    protected string? CardinalAt(int angle) => _cardinalIndicatorDetail switch
    {
        CardinalDetail.FOUR_INDICATOR when angle % 90 == 0 => Cardinals[angle / 45],
        CardinalDetail.EIGHT_INDICATOR when angle % 45 == 0 => Cardinals[angle / 45],
        _ => null,
    };

    private void DrawTracking(UiGroup marker, Vector3 toTarget, Vector3 north) =>
        DrawMarker(marker, Bearing.Between(north, toTarget), _drawnHeading, toTarget.XZ.Length());
}
