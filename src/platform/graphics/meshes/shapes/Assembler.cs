/*
 * Builds the solids of a mesh by recursion. Assemble tests the level, Dress settles what the part
 * inherits, Shape makes its own form and joins its members, and Place sets down the copies. Each
 * member goes back through Assemble, with a ShapePart carrying paint, seed and grain down while
 * finished solids come up and merge into their group. A part's scale, turn and place therefore
 * move its whole group, since they are applied after the members have joined.
 */
namespace Corvanth.Platform;

/// <summary>Turns a part of a mesh's definition, and everything in it, into solids in their places.</summary>
internal static class Assembler
{
    /// <summary>
    /// The outermost part has depth 0 and each step into a member adds one, so 24 levels may lie
    /// beneath it. Without a limit, a mesh that uses itself would recurse without end.
    /// </summary>
    private const int DeepestNesting = 24;

    /// <summary>
    /// The key that names the shape also holds its main argument, such as a size or a list of
    /// points, which is handed over as the last parameter.
    /// </summary>
    private static readonly Dictionary<string, Action<Solid, ShapePart, ShapeData>> Shapes = new()
    {
        ["box"] = BlockShapes.Box,
        ["wedge"] = BlockShapes.Wedge,
        ["extrude"] = BlockShapes.Extrude,
        ["hull"] = BlockShapes.Hull,
        ["rock"] = BlockShapes.Rock,
        ["sheet"] = BlockShapes.Sheet,
        ["cylinder"] = RoundShapes.Cylinder,
        ["cone"] = RoundShapes.Cone,
        ["sphere"] = RoundShapes.Sphere,
        ["dome"] = RoundShapes.Dome,
        ["capsule"] = RoundShapes.Capsule,
        ["torus"] = RoundShapes.Torus,
        ["lathe"] = RoundShapes.Lathe,
        ["loft"] = SweptShapes.Loft,
        ["tube"] = SweptShapes.Tube,
        ["beam"] = SweptShapes.Beam,
        ["blade"] = SweptShapes.Blade,
        ["wall"] = BuildingShapes.Wall,
        ["stairs"] = BuildingShapes.Stairs,
        ["roof"] = BuildingShapes.Roof,
    };

    /// <summary>What only a whole mesh says; a mesh that uses it as a part ignores them.</summary>
    public static readonly string[] MeshKeys = ["levels", "icon", "grounded"];

    /// <summary>One solid for each copy of the part.</summary>
    public static List<Solid> Assemble(ShapePart outer, int depth = 0)
    {
        if (depth > DeepestNesting)
            throw outer.Data.Error("this mesh uses itself");

        // Both ends count: from 1 upTo 2 gives solids at levels 1 and 2, and an empty list at 0
        // and 3.
        float firstLevel = outer.Number("from", 0);
        if (outer.Level < firstLevel || outer.Level > outer.Number("upTo", int.MaxValue))
            return [];

        ShapePart part = Dress(outer);
        Solid solid = Shape(ref part, depth);
        Finishes.Reshape(solid, part);
        List<Solid> copies = IsTooSmallToSee(solid, part) ? [] : Place(solid, part);
        // Looking for unread keys makes sense only once everything has had its chance to read
        // them. A part dropped as too small never reaches Place, so its placement keys would look
        // like mistakes.
        if (part.Level == firstLevel && copies.Count > 0)
            part.Data.RejectUnreadKeys();
        return copies;
    }

    /// <summary>Lays the part's own paint and seed over those it inherits.</summary>
    private static ShapePart Dress(ShapePart part)
    {
        // The swaps go on first because the colour looked up below must come from a part that
        // already carries them.
        if (part["recolour"] is { } swaps)
            part = part with
            {
                Recolours = part.Recolours.Push(
                swaps.Node.Entries.ToDictionary(swap => swap.Key, swap => new ShapeData(swap.Value)))
            };

        // Grain is kept in the part's own units, before scaling. A scale of (1, -4, 2) turns a
        // grain of 0.08 into 0.02, as the part will be drawn up to four times larger; the sign
        // only mirrors.
        Vector3 scale = Vector3.Abs(part["scale"]?.Vector ?? Vector3.One);
        return part with
        {
            Paint = new Paint(part.PaintOf("colour")?.Colour ?? part.Paint.Colour, part.Number("glow", part.Paint.Glow)),
            Variation = part.Number("vary", part.Variation),
            Seed = part["seed"] is { } seed ? (int)seed.Number : part.Seed,
            Grain = part.Grain / MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)),
        };
    }

    /// <summary>
    /// The part is passed by reference because the axis settled here is also needed by the
    /// finishing and placing that follow.
    /// </summary>
    private static Solid Shape(ref ShapePart part, int depth)
    {
        var solid = new Solid(part.Paint);
        string? shape = part.Data.Node.Keys.FirstOrDefault(Shapes.ContainsKey);
        // The axis is an index into a vector: extrude and loft run along z unless told otherwise,
        // the rest along y.
        int lengthways = shape is "extrude" or "loft" ? 2 : 1;
        part = part with { Axis = part["axis"] is { } axis ? Copies.AxisOf(axis.Text, axis) : lengthways };

        if (shape is not null)
        {
            // Planks and variation are applied before any member joins, so they touch this shape's
            // facets alone.
            Shapes[shape](solid, part, part.Data.Required(shape));
            Finishes.Planks(solid, part);
            Finishes.Vary(solid, part);
            if (part.Paint.Colour.A < 1)
                solid.Cores.Clear();
        }

        ShapeData? used = part["use"] is { } name ? Definition(name, part["with"]) : null;
        // The used mesh comes before the listed parts, so a part that cuts or paints can work on
        // it as well as on the shape.
        ShapeData[] members = [.. used is null ? [] : (ShapeData[])[used], .. part["parts"]?.Items ?? []];
        if (shape is null && used is null && part["parts"] is null)
            throw part.Data.Error(
                Spelling.Unknown("shape", part.Data.Node.Keys.FirstOrDefault() ?? "", [.. Shapes.Keys, "use", "parts"]));

        // Order matters twice: a tool works only on what joined before it, and the index goes into
        // the seed, so moving a member changes its random look.
        for (int i = 0; i < members.Length; i++)
            Join(solid, part with { Data = members[i], Seed = ShapePart.Mix(part.Seed, i) }, depth + 1);
        return solid;
    }

    /// <summary>
    /// Treats the use as a nameless mesh based on the named one, so parameters are merged as for
    /// any inheriting asset. Without parameters an empty map stands in.
    /// </summary>
    private static ShapeData Definition(ShapeData name, ShapeData? parameters)
    {
        DataNode reference = name.Node.MakeMap([new("base", name.Node), new("with", parameters?.Node ?? name.Node.MakeMap())]);
        return new ShapeData(Inheritance.MergeAsset(Content.Library, typeof(Mesh), "", reference).Without(MeshKeys));
    }

    /// <summary>Adds a member to its group, or uses it as a tool on the members before it.</summary>
    private static void Join(Solid group, ShapePart member, int depth)
    {
        (bool cuts, bool paints) = (member.Flag("cut"), member.Flag("paint"));
        foreach (Solid copy in Assemble(member, depth))
        {
            // Carving takes the inside of a tool to be whatever lies behind all its planes, which
            // holds only for a convex one.
            if ((cuts || paints) && !Carving.IsConvex(copy))
                throw member.Data.Error("only a convex shape can cut or paint");

            if (cuts)
                Carving.Cut(group, copy);
            else if (paints)
                Carving.Repaint(group, copy);
            else
            {
                group.Facets.AddRange(copy.Facets);
                group.Cores.AddRange(copy.Cores);
            }
        }
    }

    private static bool IsTooSmallToSee(Solid solid, ShapePart part)
    {
        if (solid.Facets.Count == 0)
            return true;

        (Vector3 min, Vector3 max) = solid.Extent();
        // Sorted from shortest to longest. With a grain of 0.1 a part goes if its longest side is
        // under 0.3 or its middle one under 0.05: a wire vanishes, but a flat sheet stays. Glowing
        // parts are spared.
        float[] sides = [.. new[] { max.X - min.X, max.Y - min.Y, max.Z - min.Z }.Order()];
        return part.Paint.Glow == 0f && (sides[2] < 3f * part.Grain || sides[1] < 0.5f * part.Grain);
    }

    private static List<Solid> Place(Solid solid, ShapePart part)
    {
        Matrix4x4 pose =
            Matrix4x4.CreateScale(part["scale"]?.Vector ?? Vector3.One) * Copies.Rotation(part["turn"]?.Turn ?? Vector3.Zero);
        Vector3 place = part["at"]?.Vector ?? Vector3.Zero;
        // Lifts the part until its lowest point, once scaled and turned, rests at the given
        // height: a lowest point at -0.5 on ground at 2 adds 2.5.
        if (part["on"] is { } ground)
            place += ground.Vector - Vector3.Up * solid.Points.Min(point => Vector3.Transform(point, pose).Y);

        // The solid was made for this part alone, so its last copy can be the solid itself, moved into place.
        List<(Matrix4x4 Own, Matrix4x4 Outer)> placements = Copies.Of(part);
        List<Solid> copies = new(placements.Count);
        for (int i = 0; i < placements.Count; i++)
        {
            // Matrices apply from left to right: scale and turn, the copy's own placement, the
            // part's place, then the outer placement.
            Matrix4x4 placement = pose * placements[i].Own * Matrix4x4.CreateTranslation(place) * placements[i].Outer;
            if (i < placements.Count - 1)
                copies.Add(solid.Transformed(placement));
            else
            {
                solid.TransformInPlace(placement);
                copies.Add(solid);
            }
        }

        copies.ForEach(copy => Finishes.Weather(copy, part));
        Copies.Mirror(copies, part);
        return copies;
    }
}
