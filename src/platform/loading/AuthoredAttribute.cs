namespace Corvanth.Platform;

/// <summary>Lets content set a property as it sets public fields, and makes copies take it along.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
