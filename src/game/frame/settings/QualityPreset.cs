/*
 * Stores the level, then switches two volumes on from level 2 upward and off below it; each is
 * looked up by name on every call and skipped when the scene lacks it.
 */
namespace Corvanth;

/// <summary>A quality level together with its post-processing.</summary>
public static class QualityPreset
{
    private const int LowestWithPostProcessing = 2;

    public static PostVolume? WorldVolume => Volume("Post Processing Volume");

    public static void Apply(int level)
    {
        GraphicsSettings.Current.Level = level;
        WorldVolume?.Enabled = level >= LowestWithPostProcessing;
        Volume("Post Processing Volume Scope")?.Enabled = level >= LowestWithPostProcessing;
    }

    private static PostVolume? Volume(string name) => Scene.FindByName(name)?.Get<PostVolume>();
}
