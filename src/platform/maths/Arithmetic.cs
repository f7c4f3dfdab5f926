/*
 * Evaluates by recursive descent: Sum calls Product, which calls Term, so * and / bind tighter
 * than + and -, and each loop works from left to right, making 8 / 4 / 2 equal 1. They all cut
 * what they read from the front of _rest.
 */
using System.Globalization;

namespace Corvanth.Platform;

/// <summary>Works out sums such as <c>(3 - 0.2) / 2</c>, which let a mesh's sizes follow from its parameters.</summary>
internal ref struct Arithmetic(ReadOnlySpan<char> text)
{
    private ReadOnlySpan<char> _rest = text;

    public static bool TryEvaluate(string text, out float value)
    {
        var reader = new Arithmetic(text);
        value = reader.Sum();
        // Bad syntax becomes NaN, which survives the rest of the sum and is refused here, as are a
        // division by zero and leftover text such as the 3 in '2 3'.
        return reader._rest.IsWhiteSpace() && float.IsFinite(value);
    }

    private float Sum()
    {
        var value = Product();
        while (true)
        {
            if (Take('+'))
                value += Product();
            else if (Take('-'))
                value -= Product();
            else
                return value;
        }
    }

    private float Product()
    {
        var value = Term();
        while (true)
        {
            if (Take('*'))
                value *= Term();
            else if (Take('/'))
                value /= Term();
            else
                return value;
        }
    }

    private float Term()
    {
        if (Take('-'))
            return -Term();
        if (Take('('))
            return Sum() is var inner && Take(')') ? inner : float.NaN;

        // For '2 +' no digits are left, and the failed parse gives NaN.
        var length = _rest.IndexOfAnyExcept("0123456789.") is >= 0 and var end ? end : _rest.Length;
        var digits = _rest[..length];
        _rest = _rest[length..];
        return float.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number : float.NaN;
    }

    private bool Take(char sign)
    {
        _rest = _rest.TrimStart();
        if (!_rest.StartsWith(sign))
            return false;

        _rest = _rest[1..];
        return true;
    }
}
