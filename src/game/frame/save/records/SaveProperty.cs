/*
 * Flattens a property value into a record that can be stored, and builds it again. Of takes the
 * numbers from NumbersOf, and ToValue reads them by position, so the two switches must agree for
 * each type on how many numbers there are and in what order.
 */
using static Corvanth.ItemProperty;
using Type = Corvanth.ItemProperty.Type;

namespace Corvanth;

/// <summary>One property of a stored item: its numbers in the order of their declaration, or its text or sound's name.</summary>
public sealed record SaveProperty(string Name, Type Type, float[] Numbers, string? Text)
{
    /// <summary>
    /// Text holds the string of a String property; for the other types it holds the name of the
    /// sound, or null if there is none.
    /// </summary>
    public static SaveProperty Of(Value value) =>
        new(value.Name, value.Type, NumbersOf(value), value.Type == Type.String ? value.String : value.Sound?.Name);

    public Value ToValue()
    {
        var value = new Value(Name, Type) { Sound = Type == Type.Sound ? Content.Find<Sound>(Text ?? "") : null };
        // An IntRange at 3 between 0 and 10 is stored as 3, 0, 10 and read back in that order.
        value.SetValue(Type, Type switch
        {
            Type.Bool => Numbers[0] != 0f,
            Type.Int => new Int((int)Numbers[0], (int)Numbers[1]),
            Type.IntRange => new IntRange((int)Numbers[0], (int)Numbers[1], (int)Numbers[2]),
            Type.RandomInt => new RandomInt((int)Numbers[0], (int)Numbers[1]),
            Type.Float => new Float(Numbers[0], Numbers[1]),
            Type.FloatRange => new FloatRange(Numbers[0], Numbers[1], Numbers[2]),
            Type.RandomFloat => new RandomFloat(Numbers[0], Numbers[1]),
            _ => Text,
        });
        return value;
    }

    private static float[] NumbersOf(Value value) => value.Type switch
    {
        Type.Bool => [value.Bool ? 1f : 0f],
        Type.Int => [value.Int.Current, value.Int.Default],
        Type.IntRange => [value.IntRange.Current, value.IntRange.Min, value.IntRange.Max],
        Type.RandomInt => [value.RandomInt.Min, value.RandomInt.Max],
        Type.Float => [value.Float.Current, value.Float.Default],
        Type.FloatRange => [value.FloatRange.Current, value.FloatRange.Min, value.FloatRange.Max],
        Type.RandomFloat => [value.RandomFloat.Min, value.RandomFloat.Max],
        _ => [],
    };
}
