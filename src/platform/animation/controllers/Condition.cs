/*
 * Parses one condition into a parameter's index and a strict comparison, so that Holds needs no
 * text while playing.
 */
using System.Globalization;

namespace Corvanth.Platform;

/// <summary>A parameter compared with a number. Flags and triggers count as 0 when clear and as 1 or more when set.</summary>
internal readonly record struct Condition(int Parameter, bool Above, float Threshold, bool IsTrigger)
{
    private const string Negation = "not ";

    public static Condition Parse(string text, AnimationController controller)
    {
        int sign = text.IndexOfAny(['<', '>']);
        if (sign >= 0)
        {
            return float.TryParse(text[(sign + 1)..], CultureInfo.InvariantCulture, out float threshold)
                ? new Condition(controller.IndexOf(text[..sign].Trim()), text[sign] == '>', threshold, false)
                : throw controller.Mistake($"compares with no number in \"{text}\"");
        }

        bool wanted = !text.StartsWith(Negation, StringComparison.Ordinal);
        string name = wanted ? text : text[Negation.Length..];
        // A bare name means above 0.5 and "not Name" below it, so a flag of 0 or 1 passes just
        // one. IndexOf runs before the lookup and reports an unknown name.
        return new Condition(controller.IndexOf(name), wanted, 0.5f, wanted && controller.parameters[name].IsTrigger);
    }

    public bool Holds(float value) => Above ? value > Threshold : value < Threshold;
}
