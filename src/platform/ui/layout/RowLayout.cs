/*
 * Measures and places a line of children along x. Widths are settled before heights, because a
 * child's height may depend on its width. Share gives the width of each filler and WidthOf applies
 * it, in MeasureHeight as in Arrange, so children are measured at the widths they get in the same
 * room.
 */
namespace Corvanth.Platform;

/// <summary>Lines children up from left to right. Those whose width is "fill" share what the others leave.</summary>
public sealed class RowLayout : Layout
{
    public RowLayout() => Align = Anchor.Left;

    [Authored]
    public bool Reverse { get; set => Relayout(ref field, value); }

    /// <summary>
    /// Fillers count at their fitted width here, as there is no room yet to share out.
    /// </summary>
    internal override float MeasureWidth(List<Rect> children)
    {
        float width = Padding.Total.X + Gaps(children.Count);
        foreach (Rect child in children)
            width += child.OuterWidth(0f, mayFill: false);
        return width;
    }

    internal override float MeasureHeight(List<Rect> children, float width)
    {
        float room = width - Padding.Total.X;
        float share = Share(children, room);
        float tallest = 0f;
        foreach (Rect child in children)
            tallest = Math.Max(tallest, child.OuterHeight(WidthOf(child, room, share), 0f, mayFill: false));
        return tallest + Padding.Total.Y;
    }

    internal override void Arrange(List<Rect> children, Bounds2 area)
    {
        area = area.Inside(Padding);
        Vector2 room = area.Size;
        float share = Share(children, room.X);
        float used = Gaps(children.Count);
        foreach (Rect child in children)
            used += WidthOf(child, room.X, share);

        // With 100 units of room, 60 used and Align.X at 0.5, the line starts 20 in. If the
        // children overflow, the difference is negative and Align.X decides which side they run
        // over.
        float left = area.Min.X + (room.X - used) * Align.X;
        for (int i = 0; i < children.Count; i++)
        {
            // Reverse changes only the order of placing; the share and the total don't depend on
            // it.
            Rect child = children[Reverse ? children.Count - 1 - i : i];
            float width = WidthOf(child, room.X, share);
            // Across the row, "auto" and "fill" both take the full height.
            float height = child.OuterHeight(width, room.Y, mayFill: true);
            child.Take(Bounds2.At(new Vector2(left, area.Min.Y + (room.Y - height) * Align.Y), new Vector2(width, height)));
            left += width + Gap;
        }
    }

    private static bool Fills(Rect child) => child.Size.Width.Rule == LengthRule.Fill;

    private static float WidthOf(Rect child, float room, float share) =>
        child.OuterWidth(Fills(child) ? share : room, Fills(child));

    /// <summary>
    /// With 300 units, a gap of 10 and widths of 80, fill and fill, 300 - 20 - 80 leaves 200, so
    /// 100 each. If the others take more than the room, the share is negative and OuterWidth raises
    /// it to the filler's minimum.
    /// </summary>
    private float Share(List<Rect> children, float room)
    {
        float left = room - Gaps(children.Count);
        int fillers = 0;
        foreach (Rect child in children)
        {
            if (Fills(child))
                fillers++;
            else
                left -= child.OuterWidth(room, mayFill: false);
        }

        return left / Math.Max(1, fillers);
    }
}
