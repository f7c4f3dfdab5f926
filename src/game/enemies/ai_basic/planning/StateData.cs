/*
 * Keeps facts by name, each true or false; an absent fact is neither, and reading it through the
 * indexer throws.
 */
namespace Corvanth.AI;

/// <summary>Named facts: what a creature believes, what a goal wants, what an action needs or brings about.</summary>
public sealed class StateData
{
    private readonly Dictionary<string, bool> _facts = [];

    public bool this[string key] => _facts[key];

    public static void OverrideValue(string key, bool value, StateData target) => target._facts[key] = value;

    public static void OverrideValues(StateData source, StateData target)
    {
        foreach (var (key, value) in source._facts)
            OverrideValue(key, value, target);
    }

    /// <summary>
    /// Throws on a name already present, where OverrideValue replaces it.
    /// </summary>
    public void Add(string key, bool value) => _facts.Add(key, value);

    public void Clear() => _facts.Clear();

    /// <summary>
    /// One fact with the same name and value is enough, so an empty set matches nothing.
    /// </summary>
    public bool SharesAFactWith(StateData other)
    {
        foreach (var (key, value) in _facts)
        {
            if (other._facts.TryGetValue(key, out bool otherValue) && otherValue == value)
                return true;
        }

        return false;
    }
}
