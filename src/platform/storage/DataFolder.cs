namespace Corvanth.Platform;

/// <summary>The player's folder of preferences, saves and logs, which one running game holds at a time.</summary>
public sealed class DataFolder : IDisposable
{
    // What locking a file that another process has locked fails with: EWOULDBLOCK on Linux and on macOS, and a sharing
    // or lock violation on Windows
    private static readonly int[] HeldElsewhereCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly string _path;
    private readonly FileStream _lock;

    internal DataFolder(string path)
    {
        try
        {
            _path = Directory.CreateDirectory(path).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"can't write to the data folder '{path}': {error.Message}", error);
        }

        _lock = Hold(Path.Combine(_path, "lock"));
        try
        {
            RequireWriting();
        }
        catch
        {
            _lock.Dispose();
            throw;
        }
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Corvanth");

    public static string PathOf(string name) => Path.Combine(Engine.Find<DataFolder>()!._path, name);

    public void Dispose() => _lock.Dispose();

    /// <summary>
    /// Replaces a file so that a crash leaves the old contents or the new, never a part. A write that fails, as on a full
    /// disk, leaves the old contents and no draft.
    /// </summary>
    /// <exception cref="IOException">Nothing was replaced.</exception>
    public static void WriteWhole(string path, ReadOnlySpan<byte> contents)
    {
        string draft = path + ".new";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create))
            {
                Disk.Current.RequireRoom(draft);
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>
    /// Moves a damaged file, or a folder that stands where a file belongs, to a name that nothing has yet, and returns that
    /// name. A journal that the file still needs goes with it.
    /// </summary>
    internal static string SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        if (File.Exists(path + "-journal"))
            File.Move(path + "-journal", aside + "-journal");
        return Path.GetFileName(aside);
    }

    /// <summary>A folder copied from a disc, or on a read-only mount, can hold an earlier game and yet keep nothing more.</summary>
    private void RequireWriting()
    {
        string probe = Path.Combine(_path, "lock.new");
        try
        {
            using var written =
                new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException && !Disk.MeansFull(error))
        {
            throw new StartException($"can't write to the data folder '{_path}': {error.Message}", error);
        }
    }

    private FileStream Hold(string lockFile)
    {
        try
        {
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (HeldElsewhereCodes.Contains(error.HResult))
        {
            throw new StartException($"the data folder '{_path}' is in use by another running copy of the game", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException(
                $"can't write to the data folder: its lock file '{lockFile}' can't be opened: {error.Message}", error);
        }
    }
}
