/*
 * Writes the starting choices of the settings into the preferences, once per installation. The
 * marker key is tested first and set last, so a run that stops halfway writes them all again.
 */
namespace Corvanth;

/// <summary>The settings that a new installation begins with.</summary>
public static class FirstRun
{
    private const string DoneKey = "Def";

    private static readonly (string Tag, int Index)[] Selectors =
    [
        ("Levels", 0), ("Fps", 0), ("WindowMode", 0), ("Textures", 2), ("Language", 1), ("Anti-Aliasing", 0),
        ("Anisotropic Filtering", 0), ("Lighting", 0), ("Shadows", 0), ("Shadow Res", 0), ("Shadow Cascased", 0),
    ];

    public static void WriteDefaults()
    {
        if (Preferences.Has(DoneKey))
            return;

        // The tag makes the key: "Fps" becomes "FpsHSelectorValue", where QualityManager reads 0
        // as 30 frames.
        foreach (var (tag, index) in Selectors)
            Preferences.Set($"{tag}HSelectorValue", index);
        Preferences.Set("ResolutionSliderValue", 1f);
        Preferences.Set("FOVSliderValue", 60f);
        foreach (string tag in (string[])["Reflections", "Soft Particles", "V-Sync"])
            Preferences.Set($"{tag}Switch", "false");
        Preferences.Set(DoneKey, 1);
    }
}
