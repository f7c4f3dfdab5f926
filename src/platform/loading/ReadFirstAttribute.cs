namespace Corvanth.Platform;

/// <summary>
/// Reads a component type's fields before the rest of its scene's, since what they name sets long work going on workers,
/// which is then done, or nearly, by the time the world opens.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ReadFirstAttribute : Attribute;
