/*
 * Turns a string into letters in one pass, each with its glyph and colour already chosen, for
 * Paragraph to break into lines. Read takes tags off the front of the text through Obey, which
 * changes the current colour or boldness for the letters that follow. That state lasts for one
 * call and is reset at its start.
 */
using System.Text;

namespace Corvanth.Platform;

/// <summary>One character of a text, with the colour of the tag around it if there is one.</summary>
internal readonly record struct Letter(int Character, Glyph Glyph, Colour? Colour);

/// <summary>Reads text with colour and bold tags. Anything else in angle brackets is shown as it stands.</summary>
internal sealed class Markup
{
    private readonly Stack<Colour?> _outerColours = new();
    private Colour? _colour;
    private int _boldDepth;

    public void Read(ReadOnlySpan<char> text, TextWeight weight, bool capitals, bool tags, List<Letter> letters)
    {
        letters.Clear();
        _outerColours.Clear();
        (_colour, _boldDepth) = (null, 0);
        while (!text.IsEmpty)
        {
            // Obey comes last since it changes state. When it refuses, the '<' goes on as an
            // ordinary letter, so "a < b > c" is shown whole.
            if (tags && text[0] == '<' && text.IndexOf('>') is > 0 and var end && Obey(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out Rune rune, out int length);
            text = text[length..];
            if (rune.Value == '\r')
                continue;

            // A control character gets the glyph of a space, but the letter keeps the character
            // itself, so Paragraph still finds '\n'.
            int shown = Rune.IsControl(rune) ? ' ' : (capitals ? Rune.ToUpperInvariant(rune) : rune).Value;
            letters.Add(new Letter(rune.Value, Typeface.Find(shown, _boldDepth > 0 ? TextWeight.Bold : weight), _colour));
        }
    }

    private static Colour? ColourNamed(ReadOnlySpan<char> name) =>
        Colour.TryParseHex(name, out Colour colour) ? colour : name switch
        {
            "red" => ColourNamed("bad"),
            "green" => ColourNamed("good"),
            "yellow" or "orange" => ColourNamed("accent"),
            _ => Content.Find<PaletteColour>(name.ToString())?.Colour,
        };

    private bool Obey(ReadOnlySpan<char> tag)
    {
        const string ColourTag = "color=";
        if (tag.StartsWith(ColourTag))
        {
            // Pushed even if the name turns out to be unknown, so that the closing tag has its own
            // entry to pop.
            _outerColours.Push(_colour);
            _colour = ColourNamed(tag[ColourTag.Length..].Trim('"')) ?? _colour;
        }
        else if (tag is "/color")
            _outerColours.TryPop(out _colour);
        else if (tag is "b")
            _boldDepth++;
        else if (tag is "/b")
            _boldDepth--;
        else
            return false;
        return true;
    }
}
