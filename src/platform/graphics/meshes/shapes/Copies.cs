/*
 * Turns a part's pattern keys into pairs of matrices, one pair for each copy to be made. Of starts
 * from a single untouched copy and passes it through repeat, ring, grid, scatter and copies in
 * that order, and each key present multiplies the number so far: a repeat of 3 with a ring of 4
 * gives 12. A shuffle comes last and varies the finished copies one by one. Mirror works apart
 * from this, on solids that are already made. In the matrix products the left factor acts first.
 */
namespace Corvanth.Platform;

/// <summary>Works out where a part goes: its own pose, and the places of its repeats and mirror images.</summary>
internal static class Copies
{
    public static Matrix4x4 Rotation(Vector3 degrees) =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Euler(degrees.X, degrees.Y, degrees.Z));

    /// <summary>One entry for each copy: what is done to it about its own origin, and what is done once it is in place.</summary>
    public static List<(Matrix4x4 Own, Matrix4x4 Outer)> Of(ShapePart part)
    {
        // The list has to start with one identity pair, since an empty list would stay empty
        // whatever it was combined with. For the same reason a count of 0 under one key leaves no
        // copies at all.
        List<(Matrix4x4 Own, Matrix4x4 Outer)> copies = [(Matrix4x4.Identity, Matrix4x4.Identity)];
        void Multiply(string key, Func<ShapePart, IEnumerable<(Matrix4x4 Own, Matrix4x4 Outer)>> read)
        {
            if (part[key] is not { } data)
                return;

            // The readers return lazy sequences, so ToList runs them to their end before the
            // unread keys are rejected.
            var steps = read(part with { Data = data }).ToList();
            data.RejectUnreadKeys();
            copies = [.. steps.SelectMany(step => copies, (step, copy) => (copy.Own * step.Own, copy.Outer * step.Outer))];
        }

        Multiply("repeat", Row);
        Multiply("ring", Ring);
        Multiply("grid", Grid);
        Multiply("scatter", Scatter);
        Multiply("copies", Listed);
        return part["shuffle"] is { } shuffle ? Shuffled(copies, part with { Data = shuffle }) : copies;
    }

    public static void Mirror(List<Solid> solids, ShapePart part)
    {
        foreach (var letter in part["mirror"]?.Text ?? "")
        {
            var flip = Vector3.One;
            flip[AxisOf(letter.ToString(), part["mirror"]!)] = -1;
            // Each letter doubles the list, earlier images included, so "xz" turns 1 solid into 4.
            // ConvertAll finishes its new list before AddRange lengthens the old one.
            solids.AddRange(solids.ConvertAll(solid => solid.Transformed(Matrix4x4.CreateScale(flip))));
        }
    }

    public static int AxisOf(string name, ShapeData source) =>
        name is "x" or "y" or "z" ? name[0] - 'x' : throw source.Error($"'{name}' is not x, y or z");

    private static IEnumerable<(Matrix4x4, Matrix4x4)> Row(ShapePart row)
    {
        var step = row["step"]?.Vector ?? Vector3.Zero;
        var turn = row["turn"]?.Turn ?? Vector3.Zero;
        var growth = (row["scale"]?.Vector ?? Vector3.One) - Vector3.One;
        var count = row.Count("count", 2, least: 0);
        // Centring spreads the offsets evenly about the origin: 4 copies stand at -1.5, -0.5, 0.5
        // and 1.5 steps.
        var first = row.Flag("centred") ? (1 - count) / 2f : 0;
        // The scale asked for is that of the last copy, reached in equal stages: 3 copies with a
        // scale of 2 get 1, 1.5 and 2. The divisor is at least 1 because a single copy would
        // otherwise divide by zero.
        return Enumerable.Range(0, count).Select(i => (
            Matrix4x4.CreateScale(Vector3.One + growth * i / Math.Max(count - 1, 1)) * Rotation(turn * i),
            Matrix4x4.CreateTranslation(step * (first + i))));
    }

    private static IEnumerable<(Matrix4x4, Matrix4x4)> Ring(ShapePart ring)
    {
        // A ring may be a map of keys or just a number, which is then the count of a full circle
        // about y.
        var detailed = ring.Data.IsMap;
        var count = detailed ? ring.Count("count", 2, least: 0) : (int)ring.Data.Number;
        var arc = detailed ? ring.Number("arc", 360) : 360;
        var centre = detailed ? ring["centre"]?.Vector ?? Vector3.Zero : Vector3.Zero;
        var axis = Vector3.Zero;
        axis[detailed && ring["axis"] is { } name ? AxisOf(name.Text, name) : 1] = 1;

        // In a full circle the last copy must stop one step short of the first, so 4 copies stand
        // 90 degrees apart. A shorter arc has a copy at both ends: 4 copies over 90 degrees are 30
        // apart.
        var step = arc / (MathF.Abs(arc) >= 360 ? count : Math.Max(count - 1, 1));
        return Enumerable.Range(0, count).Select(i =>
            (Matrix4x4.Identity, Matrix4x4.CreateTranslation(-centre) * Rotation(axis * step * i) * Matrix4x4.CreateTranslation(
                centre)));
    }

    private static IEnumerable<(Matrix4x4, Matrix4x4)> Grid(ShapePart grid)
    {
        var count = grid.Data.Required("count").Vector;
        var step = grid.Data.Required("step").Vector;
        // Taking off half of count minus one centres the grid: 3 places with a step of 2 fall at
        // -2, 0 and 2. A zero on one axis empties the whole grid.
        return from x in Enumerable.Range(0, (int)count.X)
               from y in Enumerable.Range(0, (int)count.Y)
               from z in Enumerable.Range(0, (int)count.Z)
               select Shift((new Vector3(x, y, z) - (count - Vector3.One) / 2) * step);
    }

    /// <summary>Spirals outwards like the seeds of a sunflower, which covers the area with neither heaps nor gaps.</summary>
    private static IEnumerable<(Matrix4x4, Matrix4x4)> Scatter(ShapePart scatter)
    {
        var count = scatter.Count("count", 2, least: 0);
        var half = scatter.Data.Required("within").Vector / 2;
        return Enumerable.Range(0, count).Select(i =>
        {
            // The turn of about 2.4 radians is close to the golden angle, and the square root
            // gives each copy an equal share of the area: 2 copies lie at 0.5 and 0.87 of the
            // radius.
            var spot = Outlines.Direction(i * 2.4f + scatter.Chance(i) * 0.5f) * MathF.Sqrt((i + 0.5f) / count);
            return Shift(new Vector3(spot.X, scatter.Chance(-i - 1), spot.Y) * half);
        });
    }

    /// <summary>
    /// A row is x, y, z, then an optional turn about y and an optional even scale. A missing turn
    /// reads as 0 and a missing scale as 1.
    /// </summary>
    private static IEnumerable<(Matrix4x4, Matrix4x4)> Listed(ShapePart list) =>
        list.Data.Rows(least: 1, shortest: 3, longest: 5).Select(row => (
            Matrix4x4.CreateScale(row.Length > 4 ? row[4] : 1) * Rotation(Vector3.UnitY * row.ElementAtOrDefault(3)),
            Matrix4x4.CreateTranslation(new Vector3(row))));

    /// <summary>
    /// Draws depend on a copy's index in the finished list, so changing an earlier count deals them
    /// out anew. The different thousands keep the draws for scale, turn and shift apart.
    /// </summary>
    private static List<(Matrix4x4, Matrix4x4)> Shuffled(List<(Matrix4x4 Own, Matrix4x4 Outer)> copies, ShapePart shuffle)
    {
        var shift = shuffle["at"]?.Vector ?? Vector3.Zero;
        var turn = shuffle["turn"]?.Turn ?? Vector3.Zero;
        var scale = shuffle["scale"]?.Vector ?? Vector3.Zero;
        shuffle.Data.RejectUnreadKeys();
        return [.. copies.Select((copy, i) => (
            copy.Own * Matrix4x4.CreateScale(Vector3.One + scale * shuffle.Chance(1000 + i)) * Rotation(
                turn * shuffle.Chance3(2000 + i)),
            copy.Outer * Matrix4x4.CreateTranslation(shift * shuffle.Chance3(3000 + i))))];
    }

    private static (Matrix4x4, Matrix4x4) Shift(Vector3 offset) => (Matrix4x4.Identity, Matrix4x4.CreateTranslation(offset));
}
