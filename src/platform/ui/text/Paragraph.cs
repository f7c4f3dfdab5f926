/*
 * Breaks letters into lines greedily: each line takes what fits, then is cut at the last place
 * where a break is allowed. Lines hold indexes into Letters, with End exclusive, so Break must run
 * again after the letters, the spacing or the room change.
 */
namespace Corvanth.Platform;

/// <summary>Letters broken into lines. Widths are in multiples of the text's size.</summary>
internal sealed class Paragraph
{
    private const string NeverBeginsALine = "，。、！？：；）》」』】”’…,.!?:;)%";
    private const string NeverEndsALine = "（《「『【“‘(";

    public List<Letter> Letters { get; } = [];

    public List<(int First, int End, float Width)> Lines { get; } = [];

    /// <summary>Added to every letter's advance.</summary>
    public float Spacing { get; set; }

    public float Widest { get; private set; }

    /// <summary>Whether the last <see cref="Break"/> had to split a word that was wider than a line.</summary>
    public bool SplitsAWord { get; private set; }

    public float Advance(int index) => Letters[index].Glyph.Advance + Spacing;

    public float WidthOf(int first, int end)
    {
        float width = 0f;
        for (int i = first; i < end; i++)
            width += Advance(i);
        return width;
    }

    /// <summary>
    /// Leaves at least one line, even for no letters; "a" followed by a newline gives two, the
    /// second empty.
    /// </summary>
    public void Break(float room)
    {
        Lines.Clear();
        (Widest, SplitsAWord) = (0f, false);
        (int first, int lastChance, float width) = (0, 0, 0f);
        for (int i = 0; i < Letters.Count; i++)
        {
            if (Letters[i].Character == '\n')
            {
                AddLine(first, i);
                (first, width) = (i + 1, 0f);
                continue;
            }

            // Noted before the width is tested, so that the letter which overflows can itself
            // begin the next line.
            if (i > first && MayBreakBefore(i))
                lastChance = i;
            width += Advance(i);
            // A space may overhang, as AddLine trims it. The first letter of a line is kept
            // however wide it is, or the loop would add empty lines.
            if (width <= room || i == first || Letters[i].Character == ' ')
                continue;

            // A chance at or before first belongs to an earlier line, so this word has to be cut
            // in front of letter i.
            SplitsAWord |= lastChance <= first;
            // With "ab cd" and room for four letters, 'd' overflows: the line ends at index 3,
            // where 'c' stands, and "cd" is measured again as the start of the next.
            int end = lastChance > first ? lastChance : i;
            AddLine(first, end);
            (first, width) = (end, WidthOf(end, i + 1));
        }

        AddLine(first, Letters.Count);
    }

    private static bool IsIdeograph(int character) => character >= 0x2E80;

    /// <summary>
    /// Looks at the letter before, so index must be above 0; Break asks only when i &gt; first.
    /// </summary>
    private bool MayBreakBefore(int index)
    {
        (int before, int after) = (Letters[index - 1].Character, Letters[index].Character);
        if (after == ' ' || NeverBeginsALine.Contains((char)after) || NeverEndsALine.Contains((char)before))
            return false;

        return before is ' ' or '-' || IsIdeograph(before) || IsIdeograph(after);
    }

    private void AddLine(int first, int end)
    {
        while (end > first && Letters[end - 1].Character == ' ')
            end--;
        float width = WidthOf(first, end);
        Lines.Add((first, end, width));
        Widest = Math.Max(Widest, width);
    }
}
