namespace Corvanth.Platform;

/// <summary>What a camera's picture starts from.</summary>
public enum Backdrop
{
    /// <summary>The scene's sky, washed with the camera's background colour.</summary>
    Sky,

    /// <summary>The background colour alone.</summary>
    Colour,

    /// <summary>What earlier cameras drew. This one's things are in front of all that, as the arms are.</summary>
    Overlay,
}

/// <summary>Looks along its object's forward axis. Screen points are pixels from the bottom left corner.</summary>
public sealed class Camera : Component
{
    /// <summary>Degrees from the bottom of the picture to the top.</summary>
    public float fieldOfView = 60f;

    public bool orthographic;

    /// <summary>Metres from the middle of an orthographic picture to its top.</summary>
    public float orthographicSize = 5f;

    public float near = 0.1f;
    public float far = 2500f;

    /// <summary>The layers it sees.</summary>
    public LayerMask mask = LayerMask.All;

    /// <summary>Further layers, of which it sees only the shadows.</summary>
    public LayerMask shadowsOf;

    /// <summary>Cameras draw in rising order of depth.</summary>
    public float depth;

    public Backdrop backdrop = Backdrop.Sky;
    public Colour background = new(0, 0, 0, 0);

    /// <summary>Sees by an even light of its own, with no fog, shadow or night: for maps and models shown in panels.</summary>
    public bool studioLight;

    /// <summary>Where it draws; with none, into the window.</summary>
    public RenderTarget? target;

    /// <summary>The live camera that shows the world in the window: the deepest one that is no overlay.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Scenery.Current.Cameras)
            {
                if (camera.target is null && camera.backdrop != Backdrop.Overlay && (main is null || camera.depth >= main.depth))
                    main = camera;
            }

            return main;
        }
    }

    public Vector2 PixelSize => target is null ? Display.Size : new Vector2(target.width, target.height);

    public Lens Lens => LensFor(PixelSize.X / PixelSize.Y);

    /// <summary>How it would see in a picture of the given width over height.</summary>
    public Lens LensFor(float aspect) => orthographic
        ? Lens.Orthographic(Object.Position, Object.Rotation, orthographicSize, aspect, near, far)
        : Lens.Perspective(Object.Position, Object.Rotation, fieldOfView, aspect, near, far);

    /// <summary>X and y run from 0 to 1 across the picture; z is metres in front of the camera, negative behind it.</summary>
    public Vector3 WorldToViewport(Vector3 point) => Lens.ToViewport(point);

    /// <summary>As <see cref="WorldToViewport"/>, with x and y in pixels.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <summary>The line of sight through a point of the picture, starting on the near plane.</summary>
    public Ray ViewportToRay(Vector2 point)
    {
        var lens = Lens;
        return new Ray(lens.FromViewport(new Vector3(point, near)), lens.DirectionThrough(point));
    }

    public Ray ScreenToRay(Vector2 point) => ViewportToRay(point / PixelSize);

    /// <summary>Draws its view now, without the interface. Null in a run that has no window.</summary>
    public Snapshot? Photograph(int width, int height) => Scenery.Current.Photographer?.Photograph(this, width, height);

    protected override void OnEnable() => Scenery.Current.Cameras.Add(this);

    protected override void OnDisable() => Scenery.Current.Cameras.Remove(this);
}
