namespace Corvanth;

/// <summary>Marks a text, or a list of texts, that names items, so that the content check can catch a misspelling.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ItemNameAttribute : Attribute;
