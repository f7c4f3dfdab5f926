namespace Corvanth.Playtesting;

/// <summary>The game logged an error, or the player could not do what the test asked.</summary>
public sealed class PlaytestException(string message) : Exception(message);
