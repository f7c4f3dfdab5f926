using System.Reflection;

namespace Corvanth;

/// <summary>Starts a run of the game, for the window and for play-tests alike.</summary>
public static class Game
{
    /// <summary>Reads the data folder: the one beside a published game, or the checkout's own.</summary>
    public static ContentLibrary OpenContent(params IEnumerable<Assembly> moreTypes)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string data = Path.Combine(folder.FullName, "data");
            if (Directory.Exists(Path.Combine(data, "engine")))
                return ContentLibrary.Open(data, [typeof(Game).Assembly, typeof(Engine).Assembly, .. moreTypes]);
        }

        throw new StartException("the game's data folder is missing");
    }

    /// <summary>Does everything that comes before the first scene.</summary>
    public static void Start(EngineOptions options)
    {
        Engine.Start(options);
        foreach (string problem in options.Content.Problems)
            Log.Error(problem);
        Bootstraper.Initialize();
        FirstRun.WriteDefaults();
        if (options.Language is { } asked)
            Preferences.Set(LocalizationManager.PreferenceKey, asked == "en" ? 0 : 1);
    }
}
