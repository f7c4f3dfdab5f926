/*
 * Reads a string of vowel letters into formant frequencies in hertz, and glides between them as
 * progress runs from 0 to 1.
 */
namespace Corvanth.Platform;

/// <summary>A run of vowels, as the three resonances of the mouth that says them.</summary>
public sealed class Vowels : IFromData<Vowels>
{
    private readonly Vector3[] _formants;

    private Vowels(Vector3[] formants) => _formants = formants;

    public static Vowels Read(DataNode node)
    {
        Vector3[] formants = [.. node.Read<string>().Select(letter => letter switch
        {
            'a' => new Vector3(730, 1090, 2440),
            'e' => new Vector3(530, 1840, 2480),
            'i' => new Vector3(300, 2200, 3000),
            'o' => new Vector3(520, 840, 2410),
            'u' => new Vector3(320, 800, 2240),
            'r' => new Vector3(490, 1350, 1690),
            'm' => new Vector3(220, 500, 1900),
            _ => throw node.Error($"'{letter}' is not one of the vowels a, e, i, o, u, r and m"),
        })];
        // The last vowel is doubled so that a single one still makes a span to interpolate over.
        // It also holds the ending: "ai" glides for the first half and stays on i for the second.
        return formants.Length > 0 ? new Vowels([.. formants, formants[^1]]) : throw node.Error("there is nothing to say");
    }

    /// <summary>
    /// For "ai" at 0.25, the place is 0.5 of the first span, giving 515, 1645 and 2720.
    /// </summary>
    internal Vector3 At(float progress)
    {
        (int index, float part) = Sweep.Locate(_formants.Length, progress);
        return Vector3.Lerp(_formants[index], _formants[index + 1], part);
    }
}
