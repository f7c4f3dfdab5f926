namespace Corvanth.Platform;

/// <summary>Whether a query sees triggers.</summary>
public enum Triggers { Ignore, Hit }
