namespace Corvanth.Playtesting;

// What a player's machine can do to the game: end it at any moment, or fill its disk.
public sealed partial class Playtest
{
    /// <summary>
    /// Ends the program between two frames as kill -9 does: nothing that it would still write on the way out reaches the
    /// disk. Then starts it again with the same data folder, and no scene open; <paramref name="whileDown"/> runs between.
    /// </summary>
    public Playtest Kill(Action? whileDown = null)
    {
        string folder = Engine.Options.DataDirectory;
        Dictionary<string, byte[]> left = Directory.GetFiles(folder).Where(IsKept).ToDictionary(path => path, File.ReadAllBytes);
        Engine.Stop();
        foreach (string written in Directory.GetFiles(folder).Where(path => IsKept(path) && !left.ContainsKey(path)))
            File.Delete(written);
        foreach ((string path, byte[] contents) in left)
            File.WriteAllBytes(path, contents);
        whileDown?.Invoke();
        return Relaunch();
    }

    /// <summary>Fills the data folder's disk, or makes room on it again; it stays so across restarts.</summary>
    public Playtest FillDisk(bool full = true)
    {
        Engine.Options.Disk.IsFull = full;
        return this;
    }

    // A killed game leaves its files as they were, but for the log, which says what happened, and the lock, which is let go.
    private static bool IsKept(string path) =>
        Path.GetFileName(path) is var name && name != "lock" && !name.StartsWith("log", StringComparison.Ordinal);
}
