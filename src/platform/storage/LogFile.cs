namespace Corvanth.Platform;

/// <summary>Writes the log to a file. A full file becomes the one older file that is kept, which bounds their size.</summary>
internal sealed class LogFile : IDisposable
{
    internal const int MaxBytes = 1 << 20;

    private readonly string _path;
    private readonly Lock _gate = new();

    public LogFile(string path)
    {
        _path = path;
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            try
            {
                if (new FileInfo(_path) is { Exists: true, Length: >= MaxBytes })
                    File.Move(_path, Path.ChangeExtension(_path, ".old.txt"), overwrite: true);
                File.AppendAllText(_path, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level.ToString().ToLowerInvariant()}: {line}\n");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk is no reason to stop the game, and there is nowhere left to report it.
            }
        }
    }
}
