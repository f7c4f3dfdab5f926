/*
 * Finds the first stop at or past a place and blends to it from the stop before, so the stops must
 * be given in rising order.
 */
namespace Corvanth.Platform;

/// <summary>Colours at places along a line, blended between them and held beyond the ends.</summary>
public sealed class ColourRamp(params (float Place, Colour Colour)[] stops) : IFromData<ColourRamp>
{
    public static ColourRamp Constant(Colour colour) => new((0f, colour));

    public static ColourRamp Read(DataNode node)
    {
        // A list that starts with a number is a single colour, not a list of stops.
        if (!node.IsList || node.Items is [{ IsScalar: true }, ..])
            return Constant(node.Read<Colour>());

        return new ColourRamp([.. node.Items.Select(stop => stop.Items is [var place, var colour]
            ? (place.Read<float>(), colour.Read<Colour>())
            : throw stop.Error("expected [place, colour]"))]);
    }

    public Colour Evaluate(float place)
    {
        // An empty list in content ends up here.
        if (stops.Length == 0)
            return Colour.White;

        for (int next = 1; next < stops.Length; next++)
        {
            var (from, to) = (stops[next - 1], stops[next]);
            // Before the first stop InverseLerp clamps to 0, which holds the first colour.
            if (place <= to.Place)
                return Colour.Lerp(from.Colour, to.Colour, Maths.InverseLerp(from.Place, to.Place, place));
        }

        return stops[^1].Colour;
    }
}
