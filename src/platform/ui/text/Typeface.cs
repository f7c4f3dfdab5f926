using SkiaSharp;

namespace Corvanth.Platform;

/// <summary>How heavy the strokes of text are.</summary>
public enum TextWeight { Regular = 400, Medium = 500, Bold = 700 }

/// <summary>A character's shape in some typeface, and how far it moves the pen in text of size 1.</summary>
internal readonly record struct Glyph(Typeface Face, ushort Index, float Advance);

/// <summary>
/// One of the system's fonts. No font is shipped, so the best that is installed is picked, character by character.
/// </summary>
internal sealed class Typeface
{
    private const float MeasuringSize = 1000f;

    private static readonly string[] LatinFamilies =
        ["Inter", "Segoe UI", "Helvetica Neue", "Noto Sans", "Liberation Sans", "DejaVu Sans", "Arial"];

    private static readonly string[] ChineseFamilies =
        ["Noto Sans CJK SC", "Microsoft YaHei UI", "Microsoft YaHei", "PingFang SC", "Source Han Sans SC", "WenQuanYi Micro Hei"];

    // The installed fonts don't change from run to run, so what is known of them is kept for the whole process.
    private static readonly Dictionary<TextWeight, List<Typeface>> Candidates = [];
    private static readonly Dictionary<(int Character, TextWeight Weight), Glyph> Glyphs = [];

    private readonly SKTypeface _face;
    private readonly SKFont _measurer;

    private Typeface(SKTypeface face)
    {
        _face = face;
        _measurer = At(MeasuringSize);
    }

    /// <summary>Index 0 is the box that stands for a character which no font has.</summary>
    public static Glyph Find(int character, TextWeight weight) =>
        Glyphs.TryGetValue((character, weight), out Glyph glyph)
            ? glyph
            : Glyphs[(character, weight)] = Search(character, weight);

    public SKFont At(float size) => new(_face, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private static Glyph Search(int character, TextWeight weight)
    {
        using var style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        if (!Candidates.TryGetValue(weight, out List<Typeface>? faces))
        {
            SKTypeface?[] found =
                [FirstInstalled(LatinFamilies, style) ?? SKTypeface.Default, FirstInstalled(ChineseFamilies, style)];
            Candidates[weight] = faces = [.. found.OfType<SKTypeface>().Select(face => new Typeface(face))];
        }

        Typeface? chosen = faces.Find(face => face._measurer.ContainsGlyph(character));
        if (chosen is null && SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], character) is { } other)
            faces.Add(chosen = new Typeface(other));
        return (chosen ?? faces[0]).Measure(character);
    }

    // Some systems answer a request for a missing family with a stand-in, so the name is checked first.
    private static SKTypeface? FirstInstalled(string[] families, SKFontStyle style) =>
        families.Intersect(SKFontManager.Default.FontFamilies).FirstOrDefault() is { } family
            ? SKFontManager.Default.MatchFamily(family, style)
            : null;

    private Glyph Measure(int character)
    {
        ushort index = _measurer.GetGlyph(character);
        return new Glyph(this, index, _measurer.MeasureText([index]) / MeasuringSize);
    }
}
