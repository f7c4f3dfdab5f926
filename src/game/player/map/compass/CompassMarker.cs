namespace Wyndrel.Compass;

/// <summary>Puts an object, or a fixed heading, on the compass for as long as this component lasts.</summary>
public sealed class CompassMarker : Component
{
    /// <summary>The compass; the scene's when none is given.</summary>
    public ICompassBar? _compass;
    /// <summary>What the marker is made from; the compass's own when none is given.</summary>
    public Template? _marker;
    /// <summary>Its symbol, in place of the marker's own.</summary>
    public Picture? picture;
    /// <summary>Its tint, in place of the marker's own.</summary>
    public Colour? colour;

    /// <summary>Its own object, unless another is given.</summary>
    public SceneObject? _target;

    /// <summary>Degrees from north, for a marker of a fixed heading.</summary>
    public float _heading;

    /// <summary>The object's name, unless given.</summary>
    public string? _id;

    /// <summary>Whether it is put on the compass as it starts; else a call puts it there.</summary>
    public bool _addOnStart = true;
    /// <summary>Whether it follows an object or stands at a fixed heading.</summary>
    public MarkerReference _markerReference = MarkerReference.TRANSFORM;

    private bool _isAdded;

    public enum MarkerReference { TRANSFORM, ABSOLUTE_HEADING }

    private string Id => _id ?? Object.Name;

    public void Add()
    {
        if (_isAdded || _compass is null)
            return;

        _isAdded = true;
        if (_markerReference == MarkerReference.TRANSFORM)
            _compass.AddMarker(_target ?? Object, Id, _marker, colour, picture);
        else
            _compass.AddMarker(_heading, Id, _marker, colour, picture);
    }

    protected override void OnStart()
    {
        _compass ??= Scene.Find<CompassManager>(true);
        if (_addOnStart)
            Add();
    }

    protected override void OnRemove()
    {
        if (_isAdded && !Scenes.IsClosing && _compass.Exists)
            _compass.RemoveMarker(Id);
    }
}
