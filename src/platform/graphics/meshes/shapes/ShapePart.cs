using System.Collections.Immutable;

namespace Corvanth.Platform;

/// <summary>One entry of a mesh's definition, with all that it inherits from the groups around it.</summary>
internal sealed record ShapePart(ShapeData Data)
{
    /// <summary>Which level of detail is being made.</summary>
    public int Level { get; init; }

    /// <summary>The size, in this part's own metres, of the smallest thing worth showing at that level.</summary>
    public float Grain { get; init; }

    public int Seed { get; init; }

    public Paint Paint { get; init; } = new(new Colour(0.66f, 0.65f, 0.62f), 0);

    /// <summary>How far the brightness of a face may stray from its colour.</summary>
    public float Variation { get; init; } = 0.03f;

    /// <summary>Colours to put in place of palette names, innermost first.</summary>
    public ImmutableStack<Dictionary<string, ShapeData>> Recolours { get; init; } = [];

    /// <summary>The direction in which the shape is long: 0 for x, 1 for y, 2 for z.</summary>
    public int Axis { get; init; } = 1;

    public ShapeData? this[string key] => Data[key];

    public float Number(string key, float fallback) => Data[key]?.Number ?? fallback;

    public bool Flag(string key) => Data[key]?.Flag ?? false;

    /// <summary>The bevel, or none where it would be too small to see.</summary>
    public float Bevel => Number("bevel", 0) is var bevel && bevel > Grain ? bevel : 0;

    /// <summary>A number of pieces, which may be given for each level of detail.</summary>
    public int Count(string key, int fallback, int least)
    {
        if (Data[key] is not { } given)
            return fallback;

        var counts = given.Numbers(1, int.MaxValue);
        var count = (int)counts[Math.Min(Level, counts.Length - 1)];
        return count >= least ? count : throw given.Error($"'{key}' must be at least {least}");
    }

    /// <summary>The sides of a round shape: as many as were asked for, or fewer where nobody could tell.</summary>
    public int Sides(float radius, int fallback = 10)
    {
        var sides = Count("sides", fallback, least: 3);
        if (Grain <= 0 || Data["sides"] is { IsList: true })
            return sides;

        var enough = (int)MathF.Ceiling(MathF.PI * MathF.Sqrt(MathF.Abs(radius) / Grain));
        return Math.Min(sides, Math.Max(enough, 4));
    }

    /// <summary>A point given across the axis (to the side, and up or ahead) and along it.</summary>
    public Vector3 Point(Vector2 across, float along) => Axis switch
    {
        0 => new(along, across.Y, across.X),
        1 => new(across.X, along, across.Y),
        _ => new(across.X, across.Y, along),
    };

    public Vector2 Across(Vector3 point) => Axis switch
    {
        0 => new(point.Z, point.Y),
        1 => new(point.X, point.Z),
        _ => new(point.X, point.Y),
    };

    public Vector3[] Ring(Vector2[] outline, float along) => Array.ConvertAll(outline, point => Point(point, along));

    public Colour ColourOf(ShapeData data) => data.Colour(Recolours);

    /// <summary>The part's paint in the colour under another key, if that is given.</summary>
    public Paint? PaintOf(string key) => Data[key] is { } colour ? Paint with { Colour = ColourOf(colour) } : null;

    /// <summary>A number from -1 to 1 that is always the same for this part and this <paramref name="draw"/>.</summary>
    public float Chance(int draw) => Mix(Seed, draw) / (float)int.MaxValue;

    public Vector3 Chance3(int draw) => new(Chance(draw), Chance(draw + 7919), Chance(draw + 104729));

    public static int Mix(int seed, int salt)
    {
        var bits = (uint)seed * 0x9E3779B1u + (uint)salt * 0x85EBCA77u + 0x27D4EB2Fu;
        bits = (bits ^ bits >> 16) * 0x7FEB352Du;
        bits = (bits ^ bits >> 15) * 0x846CA68Bu;
        return (int)(bits ^ bits >> 16);
    }
}
