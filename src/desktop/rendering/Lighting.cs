/*
 * Gather rebuilds these values for one camera from the current scenery, in steps whose order
 * matters. The sky sets fog, horizon and sun glow; then the scene's directional lights, or a fixed
 * studio set, give key, fill and ambient light. Water comes last, as it reads those lights and,
 * for a camera below the surface, replaces the fog and sky colours and tints the light.
 */
namespace Corvanth.Desktop;

/// <summary>
/// The scene's lights, air and water, boiled down to the few colours that one camera's shaders need. Light is in squared
/// colours; sky and water are as they are shown.
/// </summary>
internal sealed class Lighting
{
    public Vector3 KeyDirection { get; private set; }

    public Vector3 Key { get; private set; }

    public Vector3 FillDirection { get; private set; }

    public Vector3 Fill { get; private set; }

    public Vector3 SkyLight { get; private set; }

    public Vector3 GroundLight { get; private set; }

    public Vector3 Horizon { get; private set; }

    public Vector3 Zenith { get; private set; }

    public Vector3 Sunward { get; private set; }

    public Vector4 SunGlow { get; private set; }

    /// <summary>From 0 to 1: how near the sun is to the horizon, above or below it.</summary>
    public float Twilight { get; private set; }

    public float FogDensity { get; private set; }

    public FogMode FogMode { get; private set; }

    /// <summary>The scene's sea, if the camera sees its layer.</summary>
    public Sea? Sea { get; private set; }

    public bool IsUnderwater { get; private set; }

    public Vector3 DeepWater { get; private set; }

    public Vector3 ShallowWater { get; private set; }

    public Vector3 Foam { get; private set; }

    /// <summary>
    /// A negative intensity counts as zero, as its power would otherwise still have a length and
    /// could win the key's place.
    /// </summary>
    public static Vector3 PowerOf(Light light) => Squared(light.colour) * MathF.Max(light.intensity, 0);

    public void Gather(Camera camera)
    {
        var scenery = Scenery.Current;
        GatherSky(scenery, camera.backdrop == Backdrop.Sky ? camera.background.Rgb * camera.background.A : Vector3.Zero);
        if (camera.studioLight)
            LightTheStudio(camera.Object.Rotation);
        else
            GatherLights(scenery);

        if (camera.orthographic)
            FogDensity = 0;

        GatherWater(scenery.Sea, camera);
    }

    private static Vector3 Squared(Colour colour) => colour.Rgb * colour.Rgb;

    private void GatherSky(Scenery scenery, Vector3 wash)
    {
        var air = scenery.Atmosphere;
        (FogDensity, FogMode) = (air.fogDensity, air.fogMode);
        Horizon = Zenith = air.fogColour.Rgb + wash;
        (Sunward, SunGlow, Twilight) = (Vector3.Up, Vector4.Zero, 0);
        if (scenery.Sky is not { } sky)
            return;

        Zenith = Colour.Lerp(sky.day, sky.night, sky.blend).Rgb + wash;
        if (!sky.sun.Exists)
            return;

        Sunward = -sky.sun!.Object.Forward;
        // The second ramp has its bounds reversed, so it falls as the sun climbs: the product is 1
        // from -0.02 to 0.1, and 0 below -0.25 or above 0.45.
        Twilight = Maths.InverseLerp(-0.25f, -0.02f, Sunward.Y) * Maths.InverseLerp(0.45f, 0.1f, Sunward.Y);
        var daylight = Maths.InverseLerp(0, 0.3f, Sunward.Y);
        // A sun at a Y of 0.45 or more gives the pale colour at strength 0.5; at 0, daylight is 0
        // and twilight 1, which gives the full sunset colour at strength 1.
        SunGlow = new Vector4(Vector3.Lerp(new Vector3(1, 0.98f, 0.9f), sky.sunset.Rgb, Maths.Clamp01(Twilight + 1 - daylight)),
            MathF.Max(Twilight, daylight * 0.5f));
    }

    private void GatherLights(Scenery scenery)
    {
        var air = scenery.Atmosphere;
        var daylight = Maths.Clamp01(air.ambientIntensity);
        SkyLight = Vector3.Lerp(Squared(air.nightLight), Squared(air.skyLight), daylight);
        GroundLight = Vector3.Lerp(Squared(air.nightLight) * 0.5f, Squared(air.groundLight), daylight);
        (Key, KeyDirection, Fill, FillDirection) = (Vector3.Zero, Vector3.Up, Vector3.Zero, Vector3.Zero);
        foreach (var light in scenery.Lights)
        {
            if (light.kind != LightKind.Directional)
                continue;

            // A sun that has set must not shine up through the ground.
            var direction = -light.Object.Forward;
            // The light fades across the horizon instead of cutting off: at a Y of -0.03 half its
            // power is left.
            var power = PowerOf(light) * Maths.InverseLerp(-0.08f, 0.02f, direction.Y);
            // A stronger light takes the key's place, and the former key goes on into the fill
            // below. Powers of lengths 1, 3 and 2 in turn leave 3 as the key, with 1 and 2 in the
            // fill.
            if (power.LengthSquared() > Key.LengthSquared())
                (Key, KeyDirection, power, direction) = (power, direction, Key, KeyDirection);

            Fill += power;
            FillDirection += direction * power.Length();
        }

        FillDirection = FillDirection.Normalized;
    }

    /// <summary>
    /// The directions turn with the camera, so the light stays fixed in the view. Sunward and
    /// Twilight keep what the sky gave them.
    /// </summary>
    private void LightTheStudio(Quaternion view)
    {
        (Key, KeyDirection) = (new Vector3(0.8f, 0.75f, 0.65f), view * new Vector3(-0.5f, 0.55f, -0.67f));
        (Fill, FillDirection) = (new Vector3(0.1f, 0.13f, 0.18f), view * new Vector3(0.9f, 0.1f, 0.42f));
        (SkyLight, GroundLight, FogDensity) = (new Vector3(0.45f, 0.48f, 0.54f), new Vector3(0.26f, 0.25f, 0.24f), 0);
        (Horizon, Zenith, SunGlow) = (new Vector3(0.76f, 0.85f, 0.9f), new Vector3(0.25f, 0.5f, 0.84f), Vector4.Zero);
    }

    private void GatherWater(Sea? sea, Camera camera)
    {
        // Null if the camera's mask leaves the sea out, yet IsUnderwater and the water colours
        // still follow the scene's sea.
        Sea = sea is not null && camera.mask.Contains(sea.Object.Layer) ? sea : null;
        IsUnderwater = sea is not null && !camera.studioLight && camera.Object.Position.Y < sea.Level;
        if (sea is null)
            return;

        var onTheLevel = SkyLight + Key * Maths.Clamp01(KeyDirection.Y) + Fill * Maths.Clamp01(FillDirection.Y);
        // The root turns squared light back into colours as shown: light of 0.25 gives a
        // brightness of 0.5. The cap keeps water from outshining its own colours.
        var brightness = Vector3.SquareRoot(Vector3.Min(onTheLevel, Vector3.One));
        (DeepWater, ShallowWater, Foam) = (sea.deep.Rgb * brightness, sea.shallow.Rgb * brightness, sea.foam.Rgb * brightness);
        if (!IsUnderwater)
            return;

        // Starts at 0.55 just under the surface and is full at 0.45 of the visibility: 5 deep with
        // a visibility of 20 gives 0.8.
        var murk = Maths.Clamp01(0.55f + (sea.Level - camera.Object.Position.Y) / sea.visibility);
        (Horizon, Zenith, SunGlow) = (Vector3.Lerp(ShallowWater, DeepWater, murk), ShallowWater, Vector4.Zero);
        (FogDensity, FogMode) = (4 / sea.visibility, FogMode.Exponential);
        (Key, SkyLight, GroundLight) = (Key * sea.shallow.Rgb, SkyLight * sea.shallow.Rgb, GroundLight * sea.shallow.Rgb);
    }
}
