namespace Corvanth.Platform;

/// <summary>The sky, graded from the fog's colour at the horizon to its own overhead, with sun, moon, stars and clouds.</summary>
public sealed class Sky : Component
{
    /// <summary>Each is drawn where its light comes from, whether that light is on or off.</summary>
    public Light? sun, moon;

    /// <summary>From 0, the day's sky, to 1, the night's with its stars.</summary>
    public float blend;

    public Colour day = new(0.25f, 0.5f, 0.84f);
    public Colour night = new(0.025f, 0.04f, 0.11f);

    /// <summary>The glow round a sun that is near the horizon.</summary>
    public Colour sunset = new(1f, 0.6f, 0.27f);

    /// <summary>From 0, a clear sky, to 1, as many clouds as there are.</summary>
    public float clouds = 0.6f;

    public Colour cloudColour = Colour.White;

    protected override void OnEnable() => Scenery.Current.Skies.Add(this);

    protected override void OnDisable() => Scenery.Current.Skies.Remove(this);
}
