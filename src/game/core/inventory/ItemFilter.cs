namespace Corvanth;

/// <summary>The test that containers and cells put an item to. An empty list allows anything.</summary>
internal static class ItemFilter
{
    public static bool Allows(SavableItem item, List<string> categories, List<string> properties, List<string> names) =>
        properties.TrueForAll(item.HasProperty) && (categories.Count == 0 || categories.Contains(item.ItemData.Category)) &&
        (names.Count == 0 || names.Contains(item.Name));
}
