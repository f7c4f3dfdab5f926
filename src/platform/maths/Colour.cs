/*
 * Holds a colour as four floats, converts it to bytes and hex, and reads it from content. Read
 * takes a list of three or four numbers directly and passes text to Parse, which tries hex first,
 * then a palette name, and peels off trailing * and @ changes by calling itself. Channels may
 * leave 0..1 on the way, since only ToByte clamps them.
 */
using System.Globalization;

namespace Corvanth.Platform;

/// <summary>Red, green, blue and opacity, each normally in 0..1, as a display shows them.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f) : IFromData<Colour>
{
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f);
    public static readonly Colour Clear = new(0f, 0f, 0f, 0f);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Colour Red = new(1f, 0f, 0f);
    public static readonly Colour Green = new(0f, 1f, 0f);
    public static readonly Colour Blue = new(0f, 0f, 1f);
    public static readonly Colour Yellow = new(1f, 1f, 0f);

    public Vector3 Rgb => new(R, G, B);
    public Vector4 Rgba => new(R, G, B, A);

    /// <summary>Four bytes in the order red, green, blue, opacity, as they lie in memory.</summary>
    public uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>"#RRGGBB".</summary>
    public string Hex => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Multiplies the opacities too, unlike the product with a shade.
    /// </summary>
    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Lighter or darker, at the same opacity.</summary>
    public static Colour operator *(Colour colour, float shade) =>
        new(colour.R * shade, colour.G * shade, colour.B * shade, colour.A);

    public static Colour From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Colour Lerp(Colour a, Colour b, float t) => From(Vector4.Lerp(a.Rgba, b.Rgba, Maths.Clamp01(t)));

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Colour colour)
    {
        colour = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;

        // Six digits are moved up a byte and made opaque, so both lengths unpack alike: #FF8000
        // becomes FF8000FF, which gives 255, 128, 0 and 255 before the division.
        if (digits.Length == 6)
            bits = bits << 8 | 0xFF;
        colour = From(new Vector4(bits >> 24, bits >> 16 & 0xFF, bits >> 8 & 0xFF, bits & 0xFF) / 255f);
        return true;
    }

    public static Colour Read(DataNode node)
    {
        if (!node.IsList)
            return Parse(node.Text, node);

        return node.Read<float[]>() switch
        {
            [var r, var g, var b] => new Colour(r, g, b),
            [var r, var g, var b, var a] => new Colour(r, g, b, a),
            _ => throw node.Error("a colour needs three or four numbers"),
        };
    }

    private static Colour Parse(string text, DataNode node)
    {
        int mark = text.LastIndexOfAny(['*', '@']);
        // Text that isn't valid hex, even if it starts with '#', is looked up as a palette name.
        if (mark < 0)
            return TryParseHex(text, out Colour colour) ? colour : Content.Get<PaletteColour>(text, node).Colour;

        if (!float.TryParse(text.AsSpan(mark + 1), CultureInfo.InvariantCulture, out float amount))
            throw node.Error($"'{text}' needs a number after '{text[mark]}'");

        Colour plain = Parse(text[..mark], node);
        return text[mark] == '*' ? plain * amount : plain with { A = amount };
    }

    /// <summary>
    /// Adding a half before the cast, which cuts off the fraction, rounds to the nearest byte: 0.5
    /// becomes 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255f + 0.5f);
}
