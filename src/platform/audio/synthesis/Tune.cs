namespace Corvanth.Platform;

/// <summary>
/// Notes such as <c>"A3 - C#4+E4 | Bb2"</c>: a dash rests, a plus makes a chord, and bar lines are for the reader.
/// </summary>
public sealed class Tune : IFromData<Tune>
{
    private const string Semitones = "C.D.EF.G.A.B";
    private const int ConcertA = 4 * 12 + 9;

    private Tune(float[][] steps) => Steps = steps;

    /// <summary>For each step, its notes as multiples of concert A.</summary>
    internal IReadOnlyList<float[]> Steps { get; }

    public static Tune Read(DataNode node)
    {
        string[] steps = node.Read<string>().Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return new Tune(
            [.. steps.Select(step => step == "-" ? [] : step.Split('+').Select(note => Ratio(note, node)).ToArray())]);
    }

    private static float Ratio(string note, DataNode node)
    {
        if (note is not ([>= 'A' and <= 'G', >= '0' and <= '9'] or [>= 'A' and <= 'G', '#' or 'b', >= '0' and <= '9']))
            throw node.Error($"'{note}' is not a note like A3, F#4 or Bb2");

        int accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int semitone = (note[^1] - '0') * 12 + Semitones.IndexOf(note[0]) + accidental;
        return MathF.Pow(2f, (semitone - ConcertA) / 12f);
    }
}
