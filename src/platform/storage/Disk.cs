using Microsoft.Data.Sqlite;

namespace Corvanth.Platform;

/// <summary>
/// The disk under the data folder. Tests and the soak fill it, as a player's disk fills, without having to own a small one;
/// a run and the runs after it share it.
/// </summary>
public sealed class Disk
{
    private const int SqliteFull = 13;

    // ENOSPC and EDQUOT on Linux, ENOSPC on macOS, ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows
    private static readonly int[] FullDiskCodes = [28, 122, 69, unchecked((int)0x80070027), unchecked((int)0x80070070)];

    /// <summary>Whether every write to the data folder fails as it does on a full disk.</summary>
    public bool IsFull { get; set; }

    /// <summary>Whether an error means that the disk had no room for what was written.</summary>
    public static bool MeansFull(Exception? error) => error switch
    {
        null => false,
        SqliteException { SqliteErrorCode: SqliteFull } => true,
        IOException { HResult: var code } when FullDiskCodes.Contains(code) => true,
        _ => MeansFull(error.InnerException),
    };

    /// <summary>The disk of the run, or a real one outside a run.</summary>
    internal static Disk Current => Engine.IsRunning ? Engine.Options.Disk : Real;

    private static Disk Real { get; } = new();

    /// <summary>Whether that many bytes more would fit beside a file. A disk that can't say is taken to have room.</summary>
    internal bool HasRoomFor(string path, long bytes)
    {
        if (IsFull)
            return false;

        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!).AvailableFreeSpace >= bytes;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return true;
        }
    }

    /// <summary>Stands where a write begins: on a full disk it fails as the system's own write would.</summary>
    /// <exception cref="IOException">The disk is full.</exception>
    internal void RequireRoom(string path)
    {
        if (IsFull)
            throw NoRoom(path);
    }

    /// <summary>The error of a write that found the disk full.</summary>
    internal static IOException NoRoom(string path) => new($"No space left on device : '{path}'", FullDiskCodes[0]);
}
