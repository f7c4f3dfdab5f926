namespace Corvanth.Platform;

/// <summary>An unbroken line of clear cells from west to east, from cell <c>From</c> up to but not including <c>To</c>.</summary>
internal sealed class CellRun(int row, int from, int firstHeight)
{
    public int Row { get; private set; } = row;
    public int From { get; private set; } = from;
    public int To { get; set; }

    /// <summary>Where the heights of its cells begin in the list that all runs of the tile share.</summary>
    public int FirstHeight { get; private set; } = firstHeight;

    /// <summary>Where it meets the runs of the row before, from west to east.</summary>
    public List<RunContact> South { get; } = [];

    public List<RunContact> North { get; } = [];

    public FloorStrip? Strip { get; set; }

    /// <summary>Makes it a new run, for the next tile that a builder makes: one holds thousands.</summary>
    public CellRun Begin(int row, int from, int firstHeight)
    {
        (Row, From, To, FirstHeight, Strip) = (row, from, 0, firstHeight, null);
        South.Clear();
        North.Clear();
        return this;
    }

    /// <summary>
    /// Whether it merely carries on the one run south of it. Reaching or leaving the tile's border counts as a change, so
    /// that smoothing never moves the points at which tiles meet.
    /// </summary>
    public bool CarriesOn => South is [{ South: { North.Count: 1 } before } contact]
        && contact.From == Math.Max(From, before.From) && contact.To == Math.Min(To, before.To)
        && (From == 0) == (before.From == 0) && (To == TileKey.Cells) == (before.To == TileKey.Cells);
}

/// <summary>A stretch along which one can step between runs in neighbouring rows.</summary>
internal sealed class RunContact(CellRun south, int from)
{
    public CellRun South { get; private set; } = south;
    public int From { get; private set; } = from;
    public int To { get; set; }

    public RunContact Begin(CellRun south, int from)
    {
        (South, From, To) = (south, from, 0);
        return this;
    }
}
