using Corvanth;

namespace Wyndrel.Compass;

/// <summary>A round compass, on which markers also show how far away they are.</summary>
public sealed class CompassBarCircular : CompassBar
{
    /// <summary>The share of the dial's radius at which the letters stand and beyond which markers are out of range.</summary>
    private const float RimShare = 0.76f;

    /// <summary>Points the player's way.</summary>
    public required SceneObject _headingPointer;
    /// <summary>The dial's rose.</summary>
    public required SceneObject _cardinalsImage;
    /// <summary>Holds the letters of the points.</summary>
    public required SceneObject _cardinalsTextParent;
    /// <summary>What each letter is made from.</summary>
    public required Template _cardinalText;
    /// <summary>Whether the rose turns under a fixed pointer, or the pointer over a fixed rose.</summary>
    public RotatingPart _rotatingPart = RotatingPart.CARDINAL_IMAGE;

    /// <summary>Metres to one unit of the dial.</summary>
    public float _zoomLevel = 5f;

    /// <summary>Keeps markers that are too far away on the rim.</summary>
    public bool _showOutOfRangeMarkers;

    // Whether letters and markers stay upright
    public bool _adjustTextRotation = true;
    public bool _adjustMarkerRotation = true;

    private readonly List<(Rect Letters, int Angle)> _cardinalsText = [];

    public enum RotatingPart { CARDINAL_IMAGE, POINTER }

    private float Rim => Rect.Width / 2f * RimShare;

    protected override void OnStart()
    {
        for (int angle = 0; angle < 360; angle += 45)
        {
            if (CardinalAt(angle) is not { } letters)
                continue;

            var label = _cardinalText.CreateInactive(_cardinalsTextParent).Require<Label>();
            (label.Text, label.Object.Active) = (KeyOf(letters), true);
            _cardinalsText.Add((label.Rect, angle));
        }
    }

    protected override void DrawDial(float heading)
    {
        float top = BearingAtTop(heading);
        _cardinalsImage.LocalRotation = Bearing.ScreenTurn(-top);
        _headingPointer.LocalRotation = Bearing.ScreenTurn(heading - top);
        foreach (var (letters, angle) in _cardinalsText)
            Place(letters, angle - top, Rim, _adjustTextRotation);
    }

    protected override void DrawMarker(UiGroup marker, float bearing, float heading, float? distance)
    {
        float radius = distance / _zoomLevel ?? Rim;
        marker.Object.Active = radius <= Rim || _showOutOfRangeMarkers;
        Place(marker.Rect, bearing - BearingAtTop(heading), MathF.Min(radius, Rim), _adjustMarkerRotation);
    }

    private static void Place(Rect part, float angle, float radius, bool upright)
    {
        part.Offset = Bearing.OnScreen(angle) * radius;
        part.Object.LocalRotation = Bearing.ScreenTurn(upright ? 0f : angle);
    }

    private float BearingAtTop(float heading) => _rotatingPart == RotatingPart.CARDINAL_IMAGE ? heading : 0f;
}
