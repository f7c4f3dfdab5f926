using System.Runtime;

namespace Corvanth.Desktop;

/// <summary>
/// What is left to compile as a world opens, noted each time and compiled on a spare core the next time, ahead of the main
/// thread's need. The game and its libraries come compiled ahead, but the framework's generic code made for the game's own
/// types is compiled at its first call: some 1,700 methods and half a second of the main thread as a world opens. The notes
/// are the runtime's own, one file for each first scene, kept in the user's cache; notes from another build are passed over.
/// </summary>
internal static class StartupCompilation
{
    private static bool _isNoting;

    /// <summary>Compiles what the last start of this scene noted, while noting what this one compiles.</summary>
    public static void Begin(string scene)
    {
        try
        {
            string folder = Directory.CreateDirectory(Folder()).FullName;
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileFor(scene));
            _isNoting = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"The compiling ahead of a start is not kept: {error.Message}");
        }
    }

    /// <summary>Writes down the notes once the first frame is drawn; what the game compiles later is no part of its start.</summary>
    public static void End()
    {
        if (!_isNoting)
            return;

        ProfileOptimization.StartProfile(null);
        _isNoting = false;
    }

    /// <summary>The scene is named on the command line, so only its letters and digits are taken into a file's name.</summary>
    private static string FileFor(string scene) =>
        $"{(scene.Any(char.IsAsciiLetterOrDigit) ? string.Concat(scene.Where(char.IsAsciiLetterOrDigit)) : "first")}.startup";

    private static string Folder()
    {
        string? cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(cache) || !Path.IsPathRooted(cache))
        {
            cache = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
                ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        }

        return Path.Combine(cache, "Corvanth", "compiled");
    }
}
