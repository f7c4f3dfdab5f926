namespace Corvanth.Platform;

/// <summary>What a run starts with.</summary>
public sealed record EngineOptions
{
    public required ContentLibrary Content { get; init; }

    /// <summary>Where preferences, saves and the log live.</summary>
    public required string DataDirectory { get; init; }

    public int Seed { get; init; }

    /// <summary>The window's first size, in pixels.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (1280, 720);

    /// <summary>Shows the on-screen controls and lets the mouse act as a finger.</summary>
    public bool Touch { get; init; }

    /// <summary>"en" or "zh", when the player asked for one at launch.</summary>
    public string? Language { get; init; }

    /// <summary>The disk that the data folder is on, which a run started again with these options finds as it was left.</summary>
    public Disk Disk { get; init; } = new();
}
