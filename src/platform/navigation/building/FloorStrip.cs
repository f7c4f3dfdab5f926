namespace Corvanth.Platform;

/// <summary>
/// Runs that follow one another northwards without forking. A strip has one west and one east side, so once those are
/// smoothed it falls into four-sided faces by level cuts alone.
/// </summary>
internal sealed class FloorStrip(List<float> heights)
{
    private const float HeightTolerance = 0.05f;

    // Cells by which a side may stray, tried in turn until the two sides stay apart. One cell irons out any slanting wall.
    private static readonly float[] SideTolerances = [1.01f, 0.5f, 0];

    private static readonly int[] HeightSpacings = [TileKey.Cells, 10, 2];

    public List<CellRun> Runs { get; } = [];

    /// <summary>From south to north; empty until <see cref="Cut"/>.</summary>
    public List<NavFace> Faces { get; } = [];

    public void Cut(NavTile tile)
    {
        var (west, east, isCut) = SmoothSides();
        var grid = FitHeights(tile.Key);
        var start = 0;
        for (var level = 1; level <= Runs.Count; level++)
        {
            if (!isCut[level])
                continue;

            var face = new NavFace(tile, Rung(start), Rung(level), grid);
            if (Faces.Count > 0)
                NavFace.Join(Faces[^1], TileSide.North, face, face.SouthRung.West, face.SouthRung.East);
            Faces.Add(face);
            start = level;
        }

        FaceRung Rung(int level)
        {
            var westEnd = ToWorld(tile.Key, west[level], Runs[0].Row + level);
            return new FaceRung(westEnd.X, ToWorld(tile.Key, east[level], 0).X, westEnd.Y);
        }
    }

    public static Vector2 ToWorld(TileKey key, float x, float z) => key.Min + new Vector2(x, z) / TileKey.CellsPerMetre;

    private (float[] West, float[] East, bool[] IsCut) SmoothSides()
    {
        for (var attempt = 0; ; attempt++)
        {
            var (west, east, isCut) = (new float[Runs.Count + 1], new float[Runs.Count + 1], new bool[Runs.Count + 1]);
            for (var level = 0; level <= Runs.Count; level++)
                (west[level], east[level]) = OpeningAt(level);

            Smooth(west, 0, Runs.Count, SideTolerances[attempt], isCut);
            Smooth(east, 0, Runs.Count, SideTolerances[attempt], isCut);
            if (attempt == SideTolerances.Length - 1 || west.Zip(east).All(sides => sides.Second - sides.First >= 1))
                return (west, east, isCut);
        }
    }

    /// <summary>The width that can be walked through between two rows: the inner corners of the cells' staircase.</summary>
    private (int From, int To) OpeningAt(int level)
    {
        var (run, contacts) = level < Runs.Count ? (Runs[level], Runs[level].South) : (Runs[^1], Runs[^1].North);
        if (contacts.Count == 0)
            return (run.From, run.To);

        return (run.From == 0 ? 0 : contacts[0].From, run.To == TileKey.Cells ? run.To : contacts[^1].To);
    }

    /// <summary>
    /// Straightens a side between two levels, or keeps the point that strays most and goes on with both halves.
    /// </summary>
    private static void Smooth(float[] side, int first, int last, float tolerance, bool[] isCut)
    {
        var (worst, worstStray) = (-1, tolerance);
        for (var level = first + 1; level < last; level++)
        {
            var stray = TopView.DistanceToSegment(new(side[level], level), new(side[first], first), new(side[last], last));
            if (stray > worstStray)
                (worst, worstStray) = (level, stray);
        }

        if (worst >= 0)
        {
            Smooth(side, first, worst, tolerance, isCut);
            Smooth(side, worst, last, tolerance, isCut);
            return;
        }

        isCut[last] = true;
        for (var level = first + 1; level < last; level++)
            side[level] = side[first] + (side[last] - side[first]) * (level - first) / (last - first);
    }

    /// <summary>The coarsest grid that follows the floor: four numbers for a room, many for stairs.</summary>
    private HeightGrid FitHeights(TileKey key)
    {
        for (var attempt = 0; ; attempt++)
        {
            var grid = SampleHeights(key, HeightSpacings[attempt]);
            if (attempt == HeightSpacings.Length - 1 || Follows(grid, key))
                return grid;
        }
    }

    private HeightGrid SampleHeights(TileKey key, int spacing)
    {
        var from = Runs.Min(run => run.From);
        var (width, depth) = (Math.Max(1, Runs.Max(run => run.To) - 1 - from), Math.Max(1, Runs.Count - 1));
        var (columns, rows) = ((width - 1) / spacing + 2, (depth - 1) / spacing + 2);
        var step = new Vector2((float)width / (columns - 1), (float)depth / (rows - 1));
        var samples = new float[columns * rows];
        for (var i = 0; i < samples.Length; i++)
        {
            var run = Runs[Math.Min((int)MathF.Round(i / columns * step.Y), Runs.Count - 1)];
            samples[i] = HeightAt(run, from + (int)MathF.Round(i % columns * step.X));
        }

        return new HeightGrid(ToWorld(key, from + 0.5f, Runs[0].Row + 0.5f), step / TileKey.CellsPerMetre, columns, samples);
    }

    private bool Follows(HeightGrid grid, TileKey key)
    {
        for (var row = 0; row < Runs.Count; row += 3)
        {
            var run = Runs[row];
            for (var x = run.From; x < run.To; x += 3)
            {
                if (MathF.Abs(grid.At(ToWorld(key, x + 0.5f, run.Row + 0.5f)) - HeightAt(run, x)) > HeightTolerance)
                    return false;
            }
        }

        return true;
    }

    private float HeightAt(CellRun run, int x) => heights[run.FirstHeight + Math.Clamp(x, run.From, run.To - 1) - run.From];
}
