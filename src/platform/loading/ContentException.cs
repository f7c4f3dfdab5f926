namespace Corvanth.Platform;

/// <summary>A mistake in content. Where it is known, the message begins with the file and line.</summary>
public sealed class ContentException(string message) : Exception(message);
