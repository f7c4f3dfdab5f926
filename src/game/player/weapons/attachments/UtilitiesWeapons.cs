namespace Quillmoor.Tallowrun;

/// <summary>Picks from a weapon's lists of attachments.</summary>
public static class UtilitiesWeapons
{
    /// <summary>Nothing for an index out of range.</summary>
    public static T? At<T>(this List<T> choices, int index) where T : Component =>
        index >= 0 && index < choices.Count ? choices[index] : null;

    /// <summary>Shows the one at an index, if there is one, and hides the rest.</summary>
    public static T? SelectAndSetActive<T>(this List<T> choices, int index) where T : Component
    {
        var chosen = choices.At(index);
        foreach (var choice in choices)
            choice.Object.Active = choice == chosen;
        return chosen;
    }
}
