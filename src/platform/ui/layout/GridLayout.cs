/*
 * Places equal cells in rows, whatever size the children ask for. MeasureHeight and Arrange both
 * take their column count from ColumnsIn, so the measured rows match the placed ones at the same
 * width.
 */
namespace Corvanth.Platform;

/// <summary>Gives each child a cell of the same size, row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    [Authored]
    public Vector2 Cell { get; set => Relayout(ref field, value); } = new(64f);

    /// <summary>0 takes as many as fit.</summary>
    [Authored]
    public int Columns { get; set => Relayout(ref field, value); }

    internal override float MeasureWidth(List<Rect> children) =>
        Span(Columns > 0 ? Columns : children.Count, Cell.X) + Padding.Total.X;

    internal override float MeasureHeight(List<Rect> children, float width) =>
        Span(Rows(children.Count, ColumnsIn(width - Padding.Total.X)), Cell.Y) + Padding.Total.Y;

    internal override void Arrange(List<Rect> children, Bounds2 area)
    {
        area = area.Inside(Padding);
        int columns = ColumnsIn(area.Size.X);
        var used = new Vector2(Span(columns, Cell.X), Span(Rows(children.Count, columns), Cell.Y));
        // This is the bottom left corner of the top left cell. Align moves the whole block,
        // unfilled columns included.
        Vector2 first = area.Min + (area.Size - used) * Align.Fraction + new Vector2(0f, used.Y - Cell.Y);
        for (int i = 0; i < children.Count; i++)
        {
            (int row, int column) = Math.DivRem(i, columns);
            children[i].Take(Bounds2.At(first + new Vector2(column, -row) * (Cell + new Vector2(Gap)), Cell));
        }
    }

    /// <summary>
    /// Rounds up: 5 children in 2 columns give (5 + 1) / 2 = 3 rows.
    /// </summary>
    private static int Rows(int count, int columns) => (count + columns - 1) / columns;

    private float Span(int count, float cell) => count * cell + Gaps(count);

    /// <summary>
    /// A row has one gap fewer than cells, so one is added first: cells of 64 with a gap of 8 in
    /// 208 give 216 / 72 = 3. The 0.01 keeps a rounding error from losing a column.
    /// </summary>
    private int ColumnsIn(float width) => Columns > 0 ? Columns : Math.Max(1, (int)((width + Gap + 0.01f) / (Cell.X + Gap)));
}
