namespace Corvanth.Desktop;

/// <summary>
/// Draws what has no mesh in the scene: the sky with its lights and clouds, the sea's surface, and the halos of lamps.
/// </summary>
internal sealed class SkyPainter(StreamBuffer stream, DrawTally tally) : IDisposable
{
    private static readonly Vector4 SoftInSky = new(1, 0, 0, 0), DiscInSky = new(1, 1, 0, 0), Crescent = new(1, 1, 0.95f, 0);
    private static readonly Vector4[] Stars = ScatterStars();

    /// <summary>Sides of the dome and of the sea that are drawn or left out together.</summary>
    private const int Sectors = 20;

    private readonly PartedMesh _dome = new(SkyShapes.Dome(), triangle =>
        SkyShapes.SideOf(triangle, SkyShapes.DomeSides) * Sectors / SkyShapes.DomeSides + (SkyShapes.IsUnderside(triangle) ? Sectors : 0),
        stream);
    private readonly CloudDeck _clouds = new(SkyShapes.Clouds(), stream);
    private readonly PartedMesh _seaDisc = new(SkyShapes.SeaDisc(), triangle =>
        SkyShapes.SideOf(triangle, SkyShapes.SeaSides) * Sectors / SkyShapes.SeaSides, stream);
    private readonly ShaderProgram _domeShader = new("sky");
    private readonly ShaderProgram _cloudShader = new("sky", "CLOUDS");
    private readonly ShaderProgram _glowShader = new("glow");
    private readonly ShaderFamily _seaShaders = new("sea");
    private readonly QuadStream<Glow> _glows = new(stream);

    /// <param name="lens">The one that the view's uniforms were set from.</param>
    public void DrawSky(in Lens lens, Lighting lighting, bool downToTheSea)
    {
        Gl.DrawAs(solid: true, cull: false);
        Gl.WriteDepth(false);
        _domeShader.Use();
        _dome.Draw(DomeInView(lens, downToTheSea), tally);
        if (Scenery.Current.Sky is not { } sky || lighting.IsUnderwater)
            return;

        Gl.DrawAs(solid: false, cull: false);
        AddStars(sky);
        AddSunAndMoon(sky, lighting);
        _glowShader.Use();
        _glows.Flush(tally);
        DrawClouds(lens, sky, lighting);
    }

    /// <param name="lens">The one that the view's uniforms were set from.</param>
    public void DrawSea(in Lens lens, Lighting lighting, bool withReflection)
    {
        Gl.DrawAs(solid: false, cull: false);
        var glitter = Vector3.SquareRoot(Vector3.Min(lighting.Key, Vector3.One)) * 0.75f;
        _seaShaders.Use(withReflection ? ShaderFeatures.Reflections : 0).Set("glitter", new Vector4(glitter, glitter.X));
        _seaDisc.Draw(SeaInView(lens, lighting.Sea!.Level - lens.Eye.Y), tally);
    }

    public void DrawHalos(in Sight sight)
    {
        foreach (var light in Scenery.Current.Lights)
        {
            if (light.halo <= 0 || !sight.Mask.Contains(light.Object.Layer) || !sight.Sees(light.Object.Position, light.halo))
                continue;

            // It is brought forward, so that the lamp's own housing doesn't cut it, and fades before it can fill the view.
            var place = light.Object.Position - sight.Eye;
            var strength = Maths.Clamp01(light.intensity) * Maths.InverseLerp(1, 3, place.Length() / light.halo);
            if (light.kind == LightKind.Spot)
                strength *= Maths.InverseLerp(0, 0.7f, Vector3.Dot(light.Object.Forward, -place.Normalized));

            place -= place.Normalized * (light.halo * 0.4f);
            _glows.Add(new Glow(new Vector4(place, light.halo), new Vector4(light.colour.Rgb * strength, 0), Vector4.Zero));
        }

        _glowShader.Use();
        _glows.Flush(tally);
    }

    public void Dispose()
    {
        IDisposable[] parts = [_dome, _clouds, _seaDisc, _domeShader, _cloudShader, _glowShader, _seaShaders, _glows];
        foreach (var part in parts)
            part.Dispose();
    }

    /// <summary>One bit for each sector of the dome above the horizon that may be in view, and above those, of its underside.</summary>
    private static ulong DomeInView(in Lens lens, bool downToTheSea)
    {
        var edges = new ViewEdges(lens);
        ulong chosen = 0;
        for (var sector = 0; sector < Sectors; sector++)
        {
            var (first, last, bulge) = SectorEdge(sector, SkyShapes.UndersideTop);
            if (edges.Near([first, last, bulge, Vector3.Up]))
                chosen |= 1ul << sector;
            if (!downToTheSea && edges.Near([first, last, bulge, Vector3.Down]))
                chosen |= 1ul << (Sectors + sector);
        }

        return chosen;
    }

    /// <summary>One bit for each sector of the sea's disc that may be in view.</summary>
    /// <param name="surface">Metres from the eye up to the surface.</param>
    private static ulong SeaInView(in Lens lens, float surface)
    {
        var edges = new ViewEdges(lens);
        var (reach, below) = (SkyShapes.SeaReach, Vector3.UnitY * surface);
        ulong chosen = 0;
        for (var sector = 0; sector < Sectors; sector++)
        {
            var (first, last, bulge) = SectorEdge(sector, 0);
            if (edges.Near([below, first * reach + below, last * reach + below, bulge * reach + below]))
                chosen |= 1ul << sector;
        }

        return chosen;
    }

    /// <summary>
    /// The directions of a sector's two sides at that height over the horizon, and the point where lines along its edge
    /// from there meet, beyond its middle: the three hold its whole edge between them.
    /// </summary>
    private static (Vector3 First, Vector3 Last, Vector3 Bulge) SectorEdge(int sector, float elevation)
    {
        const float Turn = 360f / Sectors;
        var bulge = SkyShapes.Direction((sector + 0.5f) * Turn, elevation) / MathF.Cos(float.DegreesToRadians(Turn / 2));
        return (SkyShapes.Direction(sector * Turn, elevation), SkyShapes.Direction((sector + 1) * Turn, elevation), bulge);
    }

    /// <summary>A direction and a brightness each.</summary>
    private static Vector4[] ScatterStars()
    {
        var random = new Random(3);
        return [.. Enumerable.Range(0, 700).Select(_ => new Vector4(
            SkyShapes.Direction(random.NextSingle() * 360, float.RadiansToDegrees(MathF.Asin(random.NextSingle()))),
            0.3f + 0.7f * MathF.Pow(random.NextSingle(), 3)))];
    }

    private void AddStars(Sky sky)
    {
        var darkness = Maths.InverseLerp(0.6f, 1, sky.blend);
        for (var index = 0; index < Stars.Length && darkness > 0; index++)
        {
            var star = Stars[index];
            var twinkle = 0.85f + 0.15f * MathF.Sin(Clock.Time * 2 + index);
            var light = new Vector4(0.85f, 0.9f, 1, 0) * star.W * darkness * twinkle * Maths.InverseLerp(0.02f, 0.3f, star.Y);
            _glows.Add(new Glow(star with { W = 0.0012f + 0.0012f * star.W }, light, DiscInSky));
        }
    }

    private void AddSunAndMoon(Sky sky, Lighting lighting)
    {
        if (sky.sun.Exists)
        {
            var light = Vector3.Lerp(new Vector3(1, 0.98f, 0.9f), new Vector3(1, 0.9f, 0.62f), lighting.Twilight);
            var halo = lighting.SunGlow.AsVector3() * light * 0.6f;
            _glows.Add(new Glow(new Vector4(lighting.Sunward, 0.24f), new Vector4(halo, 0.15f), SoftInSky));
            _glows.Add(new Glow(new Vector4(lighting.Sunward, 0.028f), new Vector4(light, 1), DiscInSky));
        }

        if (sky.moon.Exists)
        {
            var (moonward, darkness) = (-sky.moon!.Object.Forward, Maths.InverseLerp(0.3f, 0.9f, sky.blend));
            _glows.Add(new Glow(new Vector4(moonward, 0.2f), new Vector4(0.16f, 0.2f, 0.3f, 0) * darkness, SoftInSky));
            _glows.Add(new Glow(new Vector4(moonward, 0.028f), new Vector4(0.92f, 0.95f, 1, 1) * darkness, Crescent));
        }
    }

    private void DrawClouds(in Lens lens, Sky sky, Lighting lighting)
    {
        var byNight = lighting.Horizon * 1.25f + new Vector3(0.03f);
        var lit = Vector3.Lerp(Vector3.One, byNight, Maths.Clamp01(sky.blend));
        lit = Vector3.Lerp(lit, sky.sunset.Rgb * 0.75f + new Vector3(0.25f, 0.22f, 0.28f), lighting.Twilight * 0.85f);
        var shade = Vector3.Lerp(Vector3.Lerp(lighting.Horizon, lighting.Zenith, 0.4f), lit, 0.25f);
        _cloudShader.Use().Set("cloudLit", new Vector4(lit * sky.cloudColour.Rgb, sky.clouds));
        _cloudShader.Set("cloudShade", new Vector4(shade * sky.cloudColour.Rgb, 0));
        _clouds.Draw(lens, sky.clouds, tally);
    }

    private readonly record struct Glow(Vector4 Centre, Vector4 Light, Vector4 Shape);
}
