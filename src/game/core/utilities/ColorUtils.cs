namespace Corvanth;

/// <summary>Colours as the text that colour tags use.</summary>
public static class ColorUtils
{
    /// <summary>"#RRGGBB", without the opacity.</summary>
    public static string ColorToHex(Colour colour) => (colour with { A = 1f }).Hex[..7].ToUpperInvariant();

    /// <summary>The opaque colour of the first six digits; black if they are none.</summary>
    public static Colour HexToColor(string hex) =>
        hex.TrimStart('#') is { Length: >= 6 } digits && Colour.TryParseHex($"#{digits[..6]}", out var colour)
            ? colour
            : Colour.Black;
}
