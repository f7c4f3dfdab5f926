namespace Quillmoor.Tallowrun;

/// <summary>The error line of the first-person character and its weapons.</summary>
public static class LogWarnings
{
    extension(Log)
    {
        public static void kill(string? message) =>
            Log.Error($"You have been warned that: {(message is null or " " ? "Null" : message)}");
    }
}
