/*
 * Bakes a square of ground and the trees that are seen from afar into a single mesh, placed
 * relative to the square's corner. Build first gathers each wood's spots and the mesh level meant
 * for the greatest distance, then sizes the builder from those counts, and only then adds ground
 * and trees. The size and AddGround both step by StrideOf, so a change to one must be matched in
 * the other.
 */
namespace Corvanth.Platform;

/// <summary>A square of land and its woods in one coarse mesh.</summary>
internal static class FarLand
{
    private const float CellMetres = 16f;

    /// <summary>A wall hangs this far below each edge, to close the gap to a finer neighbour.</summary>
    private const float Skirt = 6f;

    // Half of the trees, a little larger, make as full a wood from afar.
    private const int TreeStride = 2;
    private const float TreeGrowth = 1.2f;

    public static Mesh Build(Landscape land, Vector2 corner, float side)
    {
        List<(Mesh Trees, int Level, List<ScatterSpot> Spots)> woods = [];
        foreach ((string name, Scatter trees) in land.Painted().Where(entry => entry.Value.seenFromAfar))
            woods.Add((trees.paint!.mesh, trees.paint.mesh.LevelAt(float.MaxValue), land.SpotsIn(name, corner, side)));

        // The whole mesh is made in one array, rather than in one that doubles as it fills.
        int stride = StrideOf(land.Ground);
        // Rounds up as AddGround's loops do: 100 cells at a stride of 16 give 7 across.
        int cellsAcross = (Maths.RoundToInt(side / land.Ground.CellSize) + stride - 1) / stride;
        var builder = new MeshBuilder();
        // Each coarse cell takes 6 vertices and each of the 4 * cellsAcross wall pieces takes 6
        // more, so 7 across needs 6 * 7 * 11 = 462. Tree counts round up too: 5 spots at a stride
        // of 2 place 3 trees.
        builder.Expect(6 * cellsAcross * (cellsAcross + 4) + woods.Sum(wood =>
            (wood.Spots.Count + TreeStride - 1) / TreeStride * wood.Trees.Levels[wood.Level].Vertices.Length));

        AddGround(builder, land.Ground, corner, side);
        foreach ((Mesh trees, int level, List<ScatterSpot> spots) in woods)
        {
            for (int i = 0; i < spots.Count; i += TreeStride)
            {
                Matrix4x4 placement =
                    Matrix4x4.CreateScale(spots[i].Scale * TreeGrowth) * Matrix4x4.CreateFromQuaternion(spots[i].Rotation);
                placement.Translation = spots[i].Position - corner.AtHeight(0f);
                builder.Add(trees, placement, level);
            }
        }

        return builder.ToMesh();
    }

    /// <summary>
    /// Cells of 2 m give a stride of 8. The floor of 1 keeps AddGround's loops advancing when cells
    /// are far wider than 16 m.
    /// </summary>
    private static int StrideOf(TerrainData ground) => Math.Max(1, Maths.RoundToInt(CellMetres / ground.CellSize));

    private static void AddGround(MeshBuilder builder, TerrainData ground, Vector2 corner, float side)
    {
        int stride = StrideOf(ground);
        int cells = Maths.RoundToInt(side / ground.CellSize);
        (int firstX, int firstZ) = (Maths.RoundToInt(corner.X / ground.CellSize), Maths.RoundToInt(corner.Y / ground.CellSize));

        Vector3 Point(int x, int z) => ground.Point(firstX + x, firstZ + z) - corner.AtHeight(0f);

        // Callers pass each edge against the winding of the top, so that the wall faces outwards.
        void Hang(Vector3 from, Vector3 to) => builder.Quad(from, to, to + Vector3.Down * Skirt, from + Vector3.Down * Skirt);

        for (int z = 0; z < cells; z += stride)
        {
            for (int x = 0; x < cells; x += stride)
            {
                (Vector3 a, Vector3 b, Vector3 c, Vector3 d) =
                    (Point(x, z), Point(x, z + stride), Point(x + stride, z + stride), Point(x + stride, z));
                builder.Colour = ground.ColourOf(firstX + x + stride / 2, firstZ + z + stride / 2);
                builder.Triangle(a, b, c);
                builder.Triangle(a, c, d);
                if (x == 0)
                    Hang(b, a);
                if (z + stride >= cells)
                    Hang(c, b);
                if (x + stride >= cells)
                    Hang(d, c);
                if (z == 0)
                    Hang(a, d);
            }
        }
    }
}
