using System.Runtime.CompilerServices;

namespace Corvanth.Platform;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The game's log. Whoever listens decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>Whether debug lines are written. While off, their text is not even built.</summary>
    public static bool Verbose { get; set; }

    public static void Debug(string line)
    {
        if (Verbose)
            Write(LogLevel.Debug, line);
    }

    public static void Debug(ref DebugLine line)
    {
        if (Verbose)
            Write(LogLevel.Debug, line.Finish());
    }

    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>A mistake in content says where it is; anything else needs its stack.</summary>
    public static void Error(string where, Exception error) =>
        Error($"{where}: {(error is ContentException ? error.Message : error)}");

    private static void Write(LogLevel level, string line) => Written?.Invoke(level, line);

    [InterpolatedStringHandler]
    public ref struct DebugLine
    {
        private DefaultInterpolatedStringHandler _text;

        public DebugLine(int literalLength, int formattedCount, out bool isWanted)
        {
            isWanted = Verbose;
            _text = isWanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);

        public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);

        internal string Finish() => _text.ToStringAndClear();
    }
}
