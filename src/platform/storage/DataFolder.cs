namespace Corvanth.Platform;

/// <summary>The player's folder of preferences, saves and logs, which one running game holds at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly string _path;
    private readonly FileStream _lock;

    internal DataFolder(string path)
    {
        try
        {
            _path = Directory.CreateDirectory(path).FullName;
            string lockFile = Path.Combine(_path, "lock");
            if (!File.Exists(lockFile))
                File.WriteAllBytes(lockFile, []);
            _lock = Hold(lockFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"can't write to the data folder '{path}': {error.Message}", error);
        }
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Corvanth");

    public static string PathOf(string name) => Path.Combine(Engine.Find<DataFolder>()!._path, name);

    public void Dispose() => _lock.Dispose();

    /// <summary>Replaces a file so that a crash leaves the old contents or the new, never a part.</summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> contents)
    {
        string draft = path + ".new";
        using (var stream = new FileStream(draft, FileMode.Create))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Moves a damaged file to a name that nothing has yet, and returns that name.</summary>
    internal static string SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        File.Move(path, aside);
        return Path.GetFileName(aside);
    }

    private FileStream Hold(string lockFile)
    {
        try
        {
            return new FileStream(lockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error)
        {
            throw new StartException($"the data folder '{_path}' is in use by another running copy of the game", error);
        }
    }
}
