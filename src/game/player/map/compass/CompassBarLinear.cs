using Corvanth;

namespace Wyndrel.Compass;

/// <summary>A strip of the horizon that slides by as the player turns, and fades out at both ends.</summary>
public sealed class CompassBarLinear : CompassBar
{
    /// <summary>The share of each half over which things fade.</summary>
    private const float FadingShare = 0.3f;

    /// <summary>A group with the label "Text" and the child "Tick".</summary>
    public required Template _graduation;

    /// <summary>Holds the graduations.</summary>
    public required SceneObject _graduationParent;

    /// <summary>How much larger the four main letters are.</summary>
    public float _indicatorSclaeFactor = 2f;

    /// <summary>Units above the strip's middle at which a marker hangs.</summary>
    public float _defaultMarkerPosY = 20f;

    private readonly List<(UiGroup Group, int Angle)> _graduations = [];
    private readonly List<Vector2> _markerPlaces = [];
    private float _unitsPerDegree;
    private float _halfWidth;

    protected override void OnStart()
    {
        _halfWidth = Rect.Width / 2f;
        _unitsPerDegree = MathF.Floor(Rect.Width * _graduationPrecision / _visibleCovertureAngle) / _graduationPrecision;
        for (int angle = 0; _hasGraduations && angle < 360; angle += _graduationPrecision)
            _graduations.Add((CreateGraduation(angle), angle));
    }

    protected override void DrawDial(float heading)
    {
        _markerPlaces.Clear();
        foreach (var (group, angle) in _graduations)
        {
            float x = Maths.DeltaAngle(heading, angle) * _unitsPerDegree;
            (group.Rect.Offset, group.Alpha) = (new Vector2(x, 0f), OpacityAt(x));
        }
    }

    protected override void DrawMarker(UiGroup marker, float bearing, float heading, float? distance)
    {
        float x = Maths.DeltaAngle(heading, bearing) * _unitsPerDegree;
        marker.Object.Active = true;
        (marker.Rect.Offset, marker.Alpha) = (TakePlace(x, marker.Rect.Width), OpacityAt(x));
    }

    /// <summary>Markers on nearly the same bearing hang one below another, so that each stays true and in sight.</summary>
    private Vector2 TakePlace(float x, float size)
    {
        var place = new Vector2(x, _defaultMarkerPosY);
        while (IsTaken(place, size))
            place.Y -= size + 1f;

        _markerPlaces.Add(place);
        return place;
    }

    private bool IsTaken(Vector2 place, float size)
    {
        foreach (Vector2 taken in _markerPlaces)
        {
            if (Vector2.Distance(taken, place) < size)
                return true;
        }

        return false;
    }

    private float OpacityAt(float x) => Maths.InverseLerp(_halfWidth, _halfWidth * (1f - FadingShare), MathF.Abs(x));

    private UiGroup CreateGraduation(int angle)
    {
        var graduation = _graduation.CreateInactive(_graduationParent);
        var label = graduation.Find("Text")!.Require<Label>();
        string? letters = CardinalAt(angle);
        graduation.Name = letters ?? $"{angle}";
        label.Text = letters is null ? graduation.Name : KeyOf(letters);
        if (letters is { Length: 1 })
        {
            (label.Weight, label.Size, label.Alpha) = (TextWeight.Bold, MathF.Round(label.Size * _indicatorSclaeFactor), 1f);
            graduation.Find("Tick")!.Active = false;
        }

        graduation.Active = true;
        return graduation.Require<UiGroup>();
    }
}
