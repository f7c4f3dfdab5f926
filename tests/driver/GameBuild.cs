using System.Reflection;

namespace Corvanth.Playtesting;

/// <summary>The game as ./run starts it, for what runs it as a program of its own.</summary>
public static class GameBuild
{
    /// <summary>
    /// Its main assembly. The path is written into this one from its own build's folder, which lies beside that of
    /// whatever program uses it.
    /// </summary>
    public static string Assembly { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, typeof(GameBuild).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "GameAssembly").Value!));
}
