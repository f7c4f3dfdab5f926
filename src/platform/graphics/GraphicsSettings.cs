namespace Corvanth.Platform;

public enum WindowMode
{
    Windowed,

    /// <summary>A window without a frame, as large as the desktop allows.</summary>
    Maximised,
    FullScreen,
}

public enum ShadowResolution { Low, Medium, High, VeryHigh }

/// <summary>How much work the picture may cost. A change shows in the next frame.</summary>
public sealed class GraphicsSettings
{
    public const int HighestLevel = 5;
    public const int MostLamps = 16;
    public const int MostCascades = 4;

    private static readonly Preset[] Presets =
    [
        new(Detail: 1.0f, Lamps: 4, Samples: 0, Cascades: 1, ShadowResolution.Low, ShadowDistance: 50),
        new(Detail: 1.2f, Lamps: 4, Samples: 0, Cascades: 1, ShadowResolution.Low, ShadowDistance: 50),
        new(Detail: 1.5f, Lamps: 6, Samples: 0, Cascades: 2, ShadowResolution.Medium, ShadowDistance: 80),
        new(Detail: 2.0f, Lamps: 8, Samples: 2, Cascades: 2, ShadowResolution.High, ShadowDistance: 110),
        new(Detail: 2.6f, Lamps: 12, Samples: 4, Cascades: 4, ShadowResolution.High, ShadowDistance: 160),
        new(Detail: 3.5f, Lamps: 16, Samples: 8, Cascades: 4, ShadowResolution.VeryHigh, ShadowDistance: 220),
    ];

    public static GraphicsSettings Current => Engine.Get<GraphicsSettings>();

    /// <summary>From 0 to 5. Setting it also resets everything below, except the scale, the pace and the window.</summary>
    public int Level
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, HighestLevel);
            var preset = Presets[field];
            (Lamps, AntiAliasing) = (preset.Lamps, preset.Samples);
            (ShadowCascades, ShadowResolution) = (preset.Cascades, preset.Resolution);
            Shadows = field >= 1;
            SoftParticles = AnisotropicFiltering = field >= 3;
            Reflections = field >= 4;
            TextureLimit = 0;
        }
    }

    /// <summary>Multiplies the distances at which things turn coarse and vanish.</summary>
    public float Detail => Presets[Level].Detail;

    /// <summary>Metres from the eye within which the sun casts shadows.</summary>
    public float ShadowDistance => Presets[Level].ShadowDistance;

    /// <summary>The world's share of the window's resolution. The interface always has all of it.</summary>
    public float RenderScale { get; set => field = float.IsNaN(value) ? 1 : Math.Clamp(value, 0.01f, 2f); } = 1;

    /// <summary>Samples for each pixel; below 2 is off.</summary>
    public int AntiAliasing { get; set => field = Math.Clamp(value, 0, 8); }

    /// <summary>Without them, things stand on soft patches of shade.</summary>
    public bool Shadows { get; set; }

    public ShadowResolution ShadowResolution { get; set; }

    public int ShadowCascades { get; set => field = Math.Clamp(value, 1, MostCascades); } = 1;

    /// <summary>How many point and spot lights, nearest first, light their surroundings.</summary>
    public int Lamps { get; set => field = Math.Clamp(value, 0, MostLamps); } = Presets[0].Lamps;

    /// <summary>How many times the world's textures are halved in size.</summary>
    public int TextureLimit { get; set => field = Math.Clamp(value, 0, 3); }

    public bool AnisotropicFiltering { get; set; }

    /// <summary>Particles fade where they meet solid things.</summary>
    public bool SoftParticles { get; set; }

    /// <summary>The sea mirrors the land and the clouds, and not just the colour of the sky.</summary>
    public bool Reflections { get; set; }

    public bool VerticalSync { get; set; }

    /// <summary>Frames a second; 0 means no limit.</summary>
    public int FrameRateTarget { get; set => field = Math.Max(0, value); } = 60;

    public WindowMode WindowMode { get; set; }

    private sealed record Preset(
        float Detail, int Lamps, int Samples, int Cascades, ShadowResolution Resolution, float ShadowDistance);
}
