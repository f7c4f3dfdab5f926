/*
 * Holds stateless extension methods: a search down the object tree, range checks on floats, and
 * text for the entries of a table.
 */
namespace Corvanth;

/// <summary>Small helpers on numbers, tables and scene objects.</summary>
public static class Extensions
{
    /// <summary>A direct child of that name, or else the first descendant, depth first.</summary>
    public static SceneObject? FindDeepChild(this SceneObject parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name) ??
        parent.Children.Select(child => child.FindDeepChild(name)).FirstOrDefault(found => found is not null);

    /// <summary>
    /// Both limits fail: for 0 to 1, 0.5 passes but 0 and 1 don't.
    /// </summary>
    public static bool IsInRangeLimitsExcluded(this float value, float min, float max) => value > min && value < max;

    public static bool IsInRangeLimitsIncluded(this float value, float min, float max) => value >= min && value <= max;

    public static string GetDisplayInfoForElement<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> table, TKey key)
    {
        if (table.TryGetValue(key, out var value))
            return $"Key: {key} -  Value: {value}";

        // A missing key is logged and gives an empty string, so the caller gets no exception.
        Log.Error($"Could not print element with key {key}");
        return "";
    }

    /// <summary>
    /// One line per entry, in the order in which the table yields its keys.
    /// </summary>
    public static string GetDisplayInfoForAll<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> table) =>
        string.Join('\n', table.Keys.Select(table.GetDisplayInfoForElement));
}
