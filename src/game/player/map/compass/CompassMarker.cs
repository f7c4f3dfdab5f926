namespace Wyndrel.Compass;

/// <summary>Puts an object, or a fixed heading, on the compass for as long as this component lasts.</summary>
public sealed class CompassMarker : Component
{
    public ICompassBar? _compass;
    public Template? _marker;
    public Picture? picture;
    public Colour? colour;

    /// <summary>Its own object, unless another is given.</summary>
    public SceneObject? _target;

    public float _heading;

    /// <summary>The object's name, unless given.</summary>
    public string? _id;

    public bool _addOnStart = true;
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
