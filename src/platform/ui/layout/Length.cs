using System.Globalization;

namespace Corvanth.Platform;

/// <summary>How a rectangle comes by its width or its height.</summary>
public enum LengthRule
{
    /// <summary>Fills its parent, except along a row or column, where it fits its content.</summary>
    Auto,
    Units,

    /// <summary>A fraction of the room that the parent offers.</summary>
    Share,
    Fill,
    Fit,
}

/// <summary>A width or a height: a number of units, "40%", "fill", "fit" or "auto".</summary>
public readonly record struct Length(LengthRule Rule, float Amount = 0f) : IFromData<Length>
{
    public static readonly Length Fill = new(LengthRule.Fill);
    public static readonly Length Fit = new(LengthRule.Fit);

    public static implicit operator Length(float units) => new(LengthRule.Units, units);

    public static Length Read(DataNode node) => node.Text switch
    {
        "auto" => default,
        "fill" => Fill,
        "fit" => Fit,
        [.. var digits, '%'] when float.TryParse(digits, CultureInfo.InvariantCulture, out float percent) =>
            new Length(LengthRule.Share, percent / 100f),
        _ => node.Read<float>(),
    };
}

/// <summary>A width and a height. Content writes both, or one for both.</summary>
public readonly record struct RectSize(Length Width, Length Height) : IFromData<RectSize>
{
    public static implicit operator RectSize(Vector2 units) => new(units.X, units.Y);

    public static RectSize Read(DataNode node)
    {
        if (!node.IsList)
            return new RectSize(Length.Read(node), Length.Read(node));

        return node.Read<Length[]>() is [var width, var height]
            ? new RectSize(width, height)
            : throw node.Error("a size needs a width and a height");
    }
}
