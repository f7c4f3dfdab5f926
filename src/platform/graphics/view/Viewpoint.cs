namespace Corvanth.Platform;

/// <summary>A place from which the gallery pictures a scene and the benchmarks measure it, named after its object.</summary>
public sealed class Viewpoint : Component
{
    /// <summary>A point in the world to face. Without one, the object's own rotation counts.</summary>
    public Vector3? lookAt;

    public float fieldOfView = 60f;

    /// <summary>Above 0, the view is a plan that shows this many metres from its middle to its top.</summary>
    public float orthographicSize;

    public bool showsInterface;

    /// <summary>Sets the stage before the picture is taken: the hour, for instance.</summary>
    public EventList onVisit = new();

    /// <summary>Switches off the cameras that draw into the window, and looks from here instead.</summary>
    public Camera Visit()
    {
        foreach (var other in Scenery.Current.Cameras.FindAll(camera => camera.target is null))
            other.Enabled = false;

        var eye = SceneObject.Create("Eye", Object);
        if (lookAt is { } point)
            eye.Rotation = Quaternion.LookRotation(point - Object.Position);

        onVisit.Raise();
        return eye.Add(new Camera
        {
            fieldOfView = fieldOfView,
            orthographic = orthographicSize > 0,
            orthographicSize = orthographicSize,
        });
    }
}
