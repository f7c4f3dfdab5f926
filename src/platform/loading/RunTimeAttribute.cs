namespace Corvanth.Platform;

/// <summary>Keeps a public field out of content files and copies: it is state, not a setting.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunTimeAttribute : Attribute;
