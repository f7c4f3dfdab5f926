namespace Corvanth.Platform;

public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

/// <summary>The scene's air: the light that comes from all round, and the fog.</summary>
public sealed class Atmosphere : Component
{
    /// <summary>Daylight from above.</summary>
    public Colour skyLight = new(0.62f, 0.69f, 0.77f);

    /// <summary>Daylight thrown back by the ground.</summary>
    public Colour groundLight = new(0.53f, 0.51f, 0.45f);

    /// <summary>The light that is left from above when <see cref="ambientIntensity"/> is 0.</summary>
    public Colour nightLight = new(0.29f, 0.37f, 0.54f);

    /// <summary>From 0, night, to 1, full daylight.</summary>
    public float ambientIntensity = 1f;

    /// <summary>Also the colour of the horizon.</summary>
    public Colour fogColour = new(0.76f, 0.85f, 0.9f);

    /// <summary>Things vanish at about 2 / density metres. The fog is thinner upwards, so that aircraft show.</summary>
    public float fogDensity = 0.003f;

    public FogMode fogMode = FogMode.ExponentialSquared;

    public static Atmosphere Current => Scenery.Current.Atmosphere;

    /// <summary>The level distance in metres beyond which the fog hides everything.</summary>
    public float Visibility => (fogMode == FogMode.Exponential ? 4f : 2f) / MathF.Max(fogDensity, 1e-6f);

    protected override void OnEnable() => Scenery.Current.Atmospheres.Add(this);

    protected override void OnDisable() => Scenery.Current.Atmospheres.Remove(this);
}
