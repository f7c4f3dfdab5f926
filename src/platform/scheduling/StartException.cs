namespace Corvanth.Platform;

/// <summary>The game can't start, for a reason that the message gives the player in one line.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message, cause);
