/*
 * Gives names to nine points of a rectangle and reads an anchor from data. Read takes either a
 * list of two fractions or one of the hyphenated names, and throws the node's error for other
 * text.
 */
namespace Corvanth.Platform;

/// <summary>A point of a rectangle, as fractions of its size from the bottom left corner.</summary>
public readonly record struct Anchor(float X, float Y) : IFromData<Anchor>
{
    public static readonly Anchor Centre = new(0.5f, 0.5f);
    public static readonly Anchor Left = new(0f, 0.5f);
    public static readonly Anchor Right = new(1f, 0.5f);
    public static readonly Anchor Top = new(0.5f, 1f);
    public static readonly Anchor Bottom = new(0.5f, 0f);
    public static readonly Anchor TopLeft = new(0f, 1f);
    public static readonly Anchor TopRight = new(1f, 1f);
    public static readonly Anchor BottomLeft = new(0f, 0f);
    public static readonly Anchor BottomRight = new(1f, 0f);

    public Vector2 Fraction => new(X, Y);

    public static Anchor Read(DataNode node)
    {
        // The fractions aren't checked here against 0 to 1, so [0.5, 1.2] is taken as it stands.
        if (node.IsList)
        {
            var fraction = node.Read<Vector2>();
            return new Anchor(fraction.X, fraction.Y);
        }

        // The match is exact and minds case: "top-left" is accepted, "Top-Left" throws.
        return node.Text switch
        {
            "centre" => Centre,
            "left" => Left,
            "right" => Right,
            "top" => Top,
            "bottom" => Bottom,
            "top-left" => TopLeft,
            "top-right" => TopRight,
            "bottom-left" => BottomLeft,
            "bottom-right" => BottomRight,
            _ => throw node.Error($"'{node.Text}' is no anchor: try centre, left, top, bottom-right or [x, y]"),
        };
    }
}
