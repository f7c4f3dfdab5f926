namespace Corvanth.Platform;

/// <summary>Keeps a record of errors that nothing handled.</summary>
public interface ICrashReports
{
    bool IsInitialised { get; }

    void Initialise(string appId, bool debugMode);

    void EnableExceptionHandler();
}
