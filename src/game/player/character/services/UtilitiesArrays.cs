namespace Quillmoor.Tallowrun;

/// <summary>Helpers for lists that content may leave empty.</summary>
public static class UtilitiesArrays
{
    public static T? GetRandom<T>(this IReadOnlyList<T> choices) where T : class => choices.Count > 0 ? Dice.Pick(choices) : null;
}
