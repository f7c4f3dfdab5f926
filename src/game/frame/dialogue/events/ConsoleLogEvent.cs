namespace WENDRIL;

/// <summary>How grave a line in the log is.</summary>
public enum LogType { Info, Warning, Error }

/// <summary>Writes a line to the log.</summary>
public sealed class ConsoleLogEvent : DialogueEventSO
{
    /// <summary>How grave the line is.</summary>
    public LogType logType;
    /// <summary>The line written.</summary>
    public string Content = "";

    public override void RunEvent() => DialogueEventManager.ConsoleLogEvent(Content, logType);
}
