/*
 * Appends logged errors and unhandled exceptions to one size-limited text file. Initialise sets
 * the path and must come before the first report, EnableExceptionHandler subscribes to both
 * sources, and Dispose lets go of them.
 */
namespace Corvanth.Platform;

/// <summary>Appends errors to a file in the data folder. Nothing is sent anywhere.</summary>
public sealed class LocalCrashReports : ICrashReports, IDisposable
{
    public const string FileName = "crashes.txt";
    public const int MostCharacters = 64 * 1024;

    /// <summary>
    /// An unhandled exception can arrive on another thread, so this guards both _last and the
    /// reading and rewriting of the file.
    /// </summary>
    private readonly Lock _writing = new();
    private string _path = "";
    private string _last = "";

    public bool IsInitialised => _path.Length > 0;

    public void Initialise(string appId, bool debugMode) => _path = DataFolder.PathOf(FileName);

    public void EnableExceptionHandler()
    {
        // Unsubscribing first keeps a second call from hearing each error twice.
        Dispose();
        Log.Written += OnLogged;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    public void Dispose()
    {
        Log.Written -= OnLogged;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
    }

    private void OnLogged(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            Append(line);
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs crash) => Append($"{crash.ExceptionObject}");

    private void Append(string report)
    {
        lock (_writing)
        {
            // An error in a hook comes again in every frame.
            if (report == _last)
                return;

            // Set before writing, so a report that could not be written is not tried again while
            // it repeats.
            _last = report;
            try
            {
                string all = $"{(File.Exists(_path) ? File.ReadAllText(_path) : "")}{DateTime.Now:s} {report}\n";
                // Keeps the newest text: of 65,600 characters the first 64 are cut, even in
                // mid-line.
                File.WriteAllText(_path, all[Math.Max(0, all.Length - MostCharacters)..]);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A warning, because an error would come back through OnLogged into this method.
                Log.Warning($"The crash report could not be kept: {error.Message}");
            }
        }
    }
}
