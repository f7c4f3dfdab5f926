namespace Corvanth.Platform;

public enum LightKind
{
    Point,
    Spot,

    /// <summary>The sun, the moon or lightning: the same everywhere. The brightest of them casts the shadows.</summary>
    Directional,
}

/// <summary>A source of light. Spot and directional lights shine along their object's forward axis.</summary>
public sealed class Light : Component
{
    public LightKind kind = LightKind.Point;
    public Colour colour = Colour.White;

    /// <summary>At 1, a surface that faces it from close by shows its own colour.</summary>
    public float intensity = 1f;

    /// <summary>Metres at which a point or spot light has faded to nothing.</summary>
    public float range = 10f;

    /// <summary>The whole width of a spot light's cone, in degrees.</summary>
    public float spotAngle = 50f;

    /// <summary>The radius in metres of a glow in the air round the lamp, seen from any distance; 0 for none.</summary>
    public float halo;

    protected override void OnEnable() => Scenery.Current.Lights.Add(this);

    protected override void OnDisable() => Scenery.Current.Lights.Remove(this);
}
