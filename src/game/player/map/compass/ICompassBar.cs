namespace Wyndrel.Compass;

/// <summary>A marker on a compass: it follows an object or, without one, stands at a fixed heading.</summary>
public sealed record CompassMarkerUI(string _id, UiGroup graphic, SceneObject? transform, float heading)
{
    public bool isAbsolute => transform is null;
}

/// <summary>Base of every compass. Headings are degrees clockwise from north.</summary>
public abstract class ICompassBar : UiElement
{
    public abstract void RemoveMarkers();

    public abstract void RemoveMarker(string id);

    /// <summary>The id is the target's name unless given. A picture and a colour replace those of the template.</summary>
    public void AddMarker(SceneObject target, string? id = null, Template? template = null, Colour? colour = null,
        Picture? picture = null) => AddMarker(new MarkerRequest(id ?? target.Name, target, 0f, template, colour, picture));

    public void AddMarker(float heading, string id = "", Template? template = null, Colour? colour = null,
        Picture? picture = null) => AddMarker(new MarkerRequest(id, null, heading, template, colour, picture));

    public abstract void AddMarker(MarkerRequest request);

    public abstract IReadOnlyList<CompassMarkerUI> GetMarkers();

    public abstract void SetNorthDirection(Vector3 direction);

    public abstract void SetNorthPosition(Vector3 position);

    public abstract void SetHeading(SceneObject player);

    public abstract void SetHeading(float degrees);

    public abstract float GetHeading();

    /// <param name="origin">The player last given to <c>SetHeading</c>, if none.</param>
    public abstract Vector3 GetDirectionToNorth(SceneObject? origin = null);

    /// <summary>All that a bar needs to make a marker.</summary>
    public readonly record struct MarkerRequest(
        string Id, SceneObject? Target, float Heading, Template? Template, Colour? Colour, Picture? Picture);
}
