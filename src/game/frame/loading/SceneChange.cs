namespace Corvanth;

/// <summary>The check that comes before every change of scene by name.</summary>
public static class SceneChange
{
    public const string MainMenu = "Main Menu";

    /// <summary>Whether there is such a scene. If not, that is logged, and the player should be left where they are.</summary>
    public static bool CanReach(string name)
    {
        bool exists = Scenes.Has(name);
        if (!exists)
            Log.Error($"There is no scene named '{name}' to load.");
        return exists;
    }
}
