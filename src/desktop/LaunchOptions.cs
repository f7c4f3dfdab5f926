/*
 * Declares the options the game accepts and turns what was given into EngineOptions. Property
 * initialisers make the options before the constructor body runs, which then adds the language
 * check and gathers them under Command for Program.cs to parse. Bad values add errors to the parse
 * result instead of throwing. ToEngineOptions fills in what was left out; Scene and Verbose are
 * not carried over there, and Program.cs reads them itself.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Corvanth.Desktop;

/// <summary>The game's command line.</summary>
internal sealed class LaunchOptions
{
    private const int SmallestSide = 200;
    private const int LargestSide = 16384;

    public LaunchOptions()
    {
        Language.Validators.Add(given =>
        {
            // The comparison is exact, so EN is refused.
            if (given.GetValueOrDefault<string?>() is not ("en" or "zh"))
                given.AddError("--language must be en or zh");
        });
        Command = new RootCommand("Corvanth: gather, build and survive.")
        {
            Scene, DataDirectory, Size, Language, Touch, Seed, Verbose,
        };
    }

    public RootCommand Command { get; }

    public Option<string?> Scene { get; } =
        new("--scene") { HelpName = "NAME", Description = "Start in this scene, such as IsLand." };

    public Option<string?> DataDirectory { get; } =
        new("--data-dir") { HelpName = "DIR", Description = "Keep settings, saves and the log here." };

    public Option<(int Width, int Height)?> Size { get; } =
        new("--size") { HelpName = "WxH", Description = "The window's size in pixels.", CustomParser = ParseSize };

    public Option<string?> Language { get; } =
        new("--language") { HelpName = "en|zh", Description = "English or Chinese, from now on." };

    public Option<bool> Touch { get; } =
        new("--touch") { Description = "Show the on-screen controls, with the mouse as a finger." };

    public Option<int?> Seed { get; } = new("--seed") { HelpName = "N", Description = "Seed the random numbers." };

    public Option<bool> Verbose { get; } = new("--verbose") { Description = "Log debug lines too." };

    public EngineOptions ToEngineOptions(ParseResult given, ContentLibrary content)
    {
        // Seed is nullable, so a given 0 is kept and only a missing seed is drawn at random.
        var options = new EngineOptions
        {
            Content = content,
            DataDirectory = given.GetValue(DataDirectory) ?? DataFolder.DefaultPath,
            Seed = given.GetValue(Seed) ?? Random.Shared.Next(),
            Touch = given.GetValue(Touch),
            Language = given.GetValue(Language),
        };
        return given.GetValue(Size) is { } size ? options with { WindowSize = size } : options;
    }

    private static (int, int)? ParseSize(ArgumentResult given)
    {
        // A side that is no number becomes 0, below SmallestSide, so the pattern refuses it, as it
        // does a wrong count of sides: 1280x720 gives [1280, 720] and passes, while 1280 alone
        // gives one side and fails.
        int[] sides = [.. given.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out int pixels) ? pixels : 0)];
        if (sides is [>= SmallestSide and <= LargestSide and var width, >= SmallestSide and <= LargestSide and var height])
            return (width, height);

        given.AddError($"--size must be like 1280x720, with each side from {SmallestSide} to {LargestSide}");
        return null;
    }
}
