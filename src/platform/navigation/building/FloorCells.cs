/*
 * Turns a tile's solid columns into numbered cells, links each to at most one neighbour per side,
 * and measures how far each lies from a wall or drop. Find does all of this, and the other public
 * members answer from its last result. Cells are numbered column by column, so links are plain
 * cell numbers. Distances spread through a queue from the cells that lack a neighbour. The arrays
 * are reused, so the next Find overwrites earlier answers.
 */
using System.Runtime.CompilerServices;

namespace Corvanth.Platform;

/// <summary>Every cell of a tile that can be stood on, on all storeys, joined to the cells one can step to.</summary>
internal sealed class FloorCells
{
    public const int None = -1;

    private const int Size = SolidColumns.Size;

    // Whole-number distances whose ratio is close to the square root of two.
    private const int StraightStep = 2;
    private const int DiagonalStep = 3;

    /// <summary>
    /// Entry c is the first cell of column c and entry c + 1 ends its range, hence one entry more
    /// than there are columns.
    /// </summary>
    private readonly int[] _firstInColumn = new int[Size * Size + 1];
    private readonly Queue<int> _nearEdge = new();
    private Cell[] _cells = new Cell[2 * Size * Size];
    /// <summary>
    /// The least edge distance that counts as clear. Cells also start at it, so the spread goes no
    /// further.
    /// </summary>
    private int _keepFrom;

    [InlineArray(4)]
    private struct Neighbours
    {
        private int _first;
    }

    private struct Cell
    {
        public float Height;
        public float Ceiling;
        public int EdgeDistance;
        public Neighbours Beside;
    }

    public int Count { get; private set; }

    /// <summary>The range of cell numbers in a column, counted from the tile's own corner.</summary>
    public (int First, int End) In(int x, int z)
    {
        var column = (z + SolidColumns.Margin) * Size + x + SolidColumns.Margin;
        return (_firstInColumn[column], _firstInColumn[column + 1]);
    }

    public float HeightOf(int cell) => _cells[cell].Height;

    public int Beside(int cell, TileSide side) => _cells[cell].Beside[(int)side];

    /// <summary>Whether a walker's middle may be here: far enough from every wall and drop.</summary>
    public bool IsClear(int cell) => cell != None && _cells[cell].EdgeDistance >= _keepFrom;

    public void Find(SolidColumns columns, WalkRules rules)
    {
        Count = 0;
        // Three clear cells give 5: the edge cell at 0 and the next two at 2 and 4 are shut out,
        // while the one after would get 6 and stays clear.
        _keepFrom = (rules.ClearCells - 1) * StraightStep + 1;
        for (var column = 0; column < Size * Size; column++)
        {
            _firstInColumn[column] = Count;
            AddFloors(columns, column, rules);
            for (var cell = _firstInColumn[column]; cell < Count; cell++)
            {
                // The columns to the west and south are already filled, and Join also writes the
                // link back, so two sides are enough.
                if (column % Size > 0)
                    Join(cell, TileSide.West, column - 1, rules);
                if (column >= Size)
                    Join(cell, TileSide.South, column - Size, rules);
            }
        }

        _firstInColumn[Size * Size] = Count;
        FindEdges();
        SpreadEdgeDistances();
    }

    private void AddFloors(SolidColumns columns, int column, in WalkRules rules)
    {
        for (var index = columns.LowestIn(column); index != SolidColumns.None; index = columns[index].Above)
        {
            ref readonly var solid = ref columns[index];
            var ceiling = solid.Above == SolidColumns.None ? float.MaxValue : columns[solid.Above].Bottom;
            if (!solid.IsWalkable || ceiling - solid.Top < rules.Headroom)
                continue;

            if (Count == _cells.Length)
                Array.Resize(ref _cells, 2 * Count);

            // Taken after the resize, or the write would go to the old array.
            ref var cell = ref _cells[Count++];
            (cell.Height, cell.Ceiling, cell.EdgeDistance) = (solid.Top, ceiling, _keepFrom);
            cell.Beside[0] = cell.Beside[1] = cell.Beside[2] = cell.Beside[3] = None;
        }
    }

    private void Join(int index, TileSide side, int column, in WalkRules rules)
    {
        ref var cell = ref _cells[index];
        for (var otherIndex = _firstInColumn[column]; otherIndex < _firstInColumn[column + 1]; otherIndex++)
        {
            ref var other = ref _cells[otherIndex];
            // Floors at 0 and 0.3 under ceilings at 1.8 and 2.2 leave 1.5, too low for a headroom
            // of 1.7, though each floor alone has enough.
            var opening = float.MinNative(cell.Ceiling, other.Ceiling) - float.MaxNative(cell.Height, other.Height);
            if (MathF.Abs(cell.Height - other.Height) > rules.StepHeight || opening < rules.Headroom)
                continue;

            cell.Beside[(int)side] = otherIndex;
            // Opposite sides differ only in the lowest bit.
            other.Beside[(int)side ^ 1] = index;
            return;
        }
    }

    // The outermost columns lack neighbours only because the grid ends there.
    private void FindEdges()
    {
        for (var z = 1; z < Size - 1; z++)
        {
            for (int index = _firstInColumn[z * Size + 1], end = _firstInColumn[(z + 1) * Size - 1]; index < end; index++)
            {
                ref var beside = ref _cells[index].Beside;
                if (beside[0] == None || beside[1] == None || beside[2] == None || beside[3] == None)
                    Reach(index, 0);
            }
        }
    }

    private void SpreadEdgeDistances()
    {
        while (_nearEdge.TryDequeue(out var index))
        {
            var distance = _cells[index].EdgeDistance;
            for (var side = TileSide.West; side <= TileSide.North; side++)
            {
                var next = Beside(index, side);
                if (next == None)
                    continue;

                Reach(next, distance + StraightStep);
                // Diagonals go by way of the west and east neighbours, so the other two sides need
                // not repeat them.
                if (side > TileSide.East)
                    continue;

                Reach(Beside(next, TileSide.South), distance + DiagonalStep);
                Reach(Beside(next, TileSide.North), distance + DiagonalStep);
            }
        }
    }

    /// <summary>
    /// Accepts only a smaller distance. A cell first reached by a longer way is lowered and queued
    /// again, and as values only fall, the queue runs dry.
    /// </summary>
    private void Reach(int index, int distance)
    {
        if (index == None || _cells[index].EdgeDistance <= distance)
            return;

        _cells[index].EdgeDistance = distance;
        _nearEdge.Enqueue(index);
    }
}
