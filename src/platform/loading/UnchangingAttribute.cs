namespace Corvanth.Platform;

/// <summary>
/// Promises that the game never changes assets of this type, so one reading can serve every run of the process.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UnchangingAttribute : Attribute;
