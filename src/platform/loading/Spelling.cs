namespace Corvanth.Platform;

/// <summary>Helps an error message point at what was probably meant.</summary>
public static class Spelling
{
    /// <summary>"unknown field 'spede'; the nearest is 'speed'".</summary>
    public static string Unknown(string what, string name, IEnumerable<string> known) =>
        known.MinBy(candidate => Distance(name.ToLowerInvariant(), candidate.ToLowerInvariant())) is { } nearest
            ? $"unknown {what} '{name}'; the nearest is '{nearest}'"
            : $"unknown {what} '{name}'";

    /// <summary>The fewest letters to add, drop or change.</summary>
    private static int Distance(string from, string to)
    {
        int[] row = [.. Enumerable.Range(0, to.Length + 1)];
        foreach (char letter in from)
        {
            int diagonal = row[0]++;
            for (int i = 1; i < row.Length; i++)
            {
                int changed = diagonal + (letter == to[i - 1] ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(changed, Math.Min(row[i], row[i - 1]) + 1);
            }
        }

        return row[^1];
    }
}
