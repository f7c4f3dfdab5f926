/*
 * Works lazily: the letters are read again only once Shown has rebuilt the text, and the lines are
 * broken again only for a new width or size. One Paragraph serves both measuring and painting, so
 * its lines belong to whoever broke them last. Measuring therefore forgets the last fit, and Paint
 * and IsCutOff call Fit before they look at the lines.
 */
namespace Corvanth.Platform;

// Measuring the text, fitting it to its rectangle and painting it.
public sealed partial class Label
{
    private const float LineHeight = 1.35f;

    /// <summary>Half the height of a capital: with the baseline this far below a line's middle, text looks centred.</summary>
    private const float BaselineDrop = 0.365f;

    /// <summary>Units of overflow that are put down to rounding.</summary>
    private const float Slack = 0.5f;

    private const float ShadowOpacity = 0.6f;

    private readonly Paragraph _paragraph = new();
    private bool _isRead;
    /// <summary>
    /// The room that the present lines were fitted to, or null once they have been read or broken
    /// for something else.
    /// </summary>
    private Vector2? _fittedTo;
    private float _fittedSize;

    /// <summary>Whether some of the text has given way to an ellipsis.</summary>
    public bool IsCutOff
    {
        get
        {
            Vector2 room = Rect.ActualSize;
            Fit(room);
            return !Fits(room);
        }
    }

    internal float MeasureWidth() => MathF.Ceiling(Broken(float.MaxValue, Size).Widest * Size);

    internal float MeasureHeight(float width) => MathF.Ceiling(Broken(width, Size).Lines.Count * Size * LineHeight);

    /// <summary>The width of the first so many letters.</summary>
    internal float WidthOf(int letters) => Read().WidthOf(0, Math.Min(letters, _paragraph.Letters.Count)) * Size;

    internal override void Paint(Brush brush)
    {
        Fit(Rect.Area.Size);
        if (Shadow)
            PaintLines(brush, asShadow: true);
        PaintLines(brush, asShadow: false);
    }

    private Paragraph Read()
    {
        // Shown has to be asked before the flag is tested, because its getter clears _isRead when
        // the text or the language has changed.
        string shown = Shown;
        if (_isRead)
            return _paragraph;

        Engine.Get<Markup>().Read(shown, Weight, Capitals, Tags, _paragraph.Letters);
        (_paragraph.Spacing, _isRead, _fittedTo) = (Spacing, true, null);
        return _paragraph;
    }

    private Paragraph Broken(float width, float size)
    {
        // Paragraph counts in multiples of the size, so 160 units at size 16 become a room of
        // 160.5 / 16, about 10.03.
        Read().Break(Wrap ? (width + Slack) / size : float.MaxValue);
        _fittedTo = null;
        return _paragraph;
    }

    private void Fit(Vector2 room)
    {
        Read();
        if (_fittedTo == room)
            return;

        // Tries the full size, then one unit less each time, and stops at MinSize even if the text
        // still doesn't fit: 16 with a minimum of 14.5 tries 16, 15 and 14.5.
        Broken(room.X, _fittedSize = Size);
        while (MinSize > 0f && _fittedSize > MinSize && (!Fits(room) || _paragraph.SplitsAWord))
            Broken(room.X, _fittedSize = Math.Max(MinSize, _fittedSize - 1f));
        // Comes last because Broken sets it to null.
        _fittedTo = room;
    }

    /// <summary>
    /// Height is judged by whole lines. At size 16, two lines take 43.2 units, yet a height of 40
    /// admits them: (2.5 + 0.35) / 1.35 is 2.11.
    /// </summary>
    private bool Fits(Vector2 room) =>
        _paragraph.Widest * _fittedSize <= room.X + Slack && _paragraph.Lines.Count <= LinesIn(room.Y);

    // The blank above the first line and below the last may stick out.
    private int LinesIn(float height) => Math.Max(1, (int)((height / _fittedSize + LineHeight - 1f) / LineHeight));

    private void PaintLines(Brush brush, bool asShadow)
    {
        Vector2 room = Rect.Area.Size;
        int count = Math.Min(_paragraph.Lines.Count, LinesIn(room.Y));
        float step = _fittedSize * LineHeight;
        // Y runs upwards: Align.Y of 0 rests the block on the bottom edge, and 1 puts its top at
        // room.Y.
        float top = (room.Y - count * step) * Align.Y + count * step;
        for (int line = 0; line < count; line++)
        {
            float baseline = top - (line + 0.5f) * step - _fittedSize * BaselineDrop - (asShadow ? 1f : 0f);
            PaintLine(brush, line, baseline, losesTheRest: line == count - 1 && count < _paragraph.Lines.Count, asShadow);
        }
    }

    private void PaintLine(Brush brush, int line, float baseline, bool losesTheRest, bool asShadow)
    {
        (int first, int end, float width) = _paragraph.Lines[line];
        float room = Rect.Area.Size.X;
        Glyph? ellipsis = losesTheRest || width * _fittedSize > room + Slack ? Typeface.Find('…', Weight) : null;
        if (ellipsis is { Advance: var extra })
        {
            // Drops letters from the end until the rest and the ellipsis fit; in a very narrow
            // room only the ellipsis is left.
            for (width += extra; end > first && width * _fittedSize > room;)
                width -= _paragraph.Advance(--end);
        }

        // The spacing after the last letter can't be seen, so it is left out of the alignment.
        var pen = new Vector2((room - (width - Spacing) * _fittedSize) * Align.X, baseline);
        for (int i = first; i < end; i++)
        {
            Letter letter = _paragraph.Letters[i];
            brush.Glyph(letter.Glyph, _fittedSize, pen, InkFor(letter.Colour, asShadow), asShadow);
            pen.X += _paragraph.Advance(i) * _fittedSize;
        }

        if (ellipsis is { } dots)
            brush.Glyph(dots, _fittedSize, pen, InkFor(null, asShadow), asShadow);
    }

    private Ink InkFor(Colour? tagged, bool asShadow)
    {
        // A tag's colour replaces the label's own, so the label's Alpha has to be applied to it
        // here.
        Colour colour = tagged is { } own ? own with { A = own.A * Alpha } : Colour;
        return new Ink(asShadow ? Colour.Black with { A = colour.A * ShadowOpacity } : colour);
    }
}
