/*
 * Measures and places a stack along y, which points up. Arrange takes off the padding, has Share
 * work out a filler's height, adds up what the children use, then walks down from the top. SizeOf
 * serves both the total and the placing, so the two agree.
 */
namespace Corvanth.Platform;

/// <summary>Stacks children from the top down. Those whose height is "fill" share what the others leave.</summary>
public sealed class ColumnLayout : Layout
{
    [Authored]
    public bool Reverse { get; set => Relayout(ref field, value); }

    internal override float MeasureWidth(List<Rect> children) => Widest(children) + Padding.Total.X;

    /// <summary>
    /// Room 0 without filling makes a "fill" child count at its fitted height and a percentage at
    /// no more than its minimum, plus margins.
    /// </summary>
    internal override float MeasureHeight(List<Rect> children, float width)
    {
        float height = Padding.Total.Y + Gaps(children.Count);
        foreach (Rect child in children)
            height += child.OuterHeight(child.OuterWidth(width - Padding.Total.X, mayFill: true), 0f, mayFill: false);
        return height;
    }

    internal override void Arrange(List<Rect> children, Bounds2 area)
    {
        area = area.Inside(Padding);
        Vector2 room = area.Size;
        float share = Share(children, room);
        float used = Gaps(children.Count);
        foreach (Rect child in children)
            used += SizeOf(child, room, share).Y;

        // With 100 units of room, 60 used and Align.Y at 0.5, the stack starts 20 below the top.
        float top = area.Max.Y - (room.Y - used) * (1f - Align.Y);
        for (int i = 0; i < children.Count; i++)
        {
            Rect child = children[Reverse ? children.Count - 1 - i : i];
            Vector2 size = SizeOf(child, room, share);
            child.Take(Bounds2.At(new Vector2(area.Min.X + (room.X - size.X) * Align.X, top - size.Y), size));
            top -= size.Y + Gap;
        }
    }

    private static bool Fills(Rect child) => child.Size.Height.Rule == LengthRule.Fill;

    private static Vector2 SizeOf(Rect child, Vector2 room, float share)
    {
        float width = child.OuterWidth(room.X, mayFill: true);
        return new Vector2(width, child.OuterHeight(width, Fills(child) ? share : room.Y, Fills(child)));
    }

    /// <summary>
    /// With 300 units, a gap of 8 and heights of 100, fill and fill, 300 - 16 - 100 leaves 184, so
    /// 92 each.
    /// </summary>
    private float Share(List<Rect> children, Vector2 room)
    {
        float left = room.Y - Gaps(children.Count);
        int fillers = 0;
        foreach (Rect child in children)
        {
            if (Fills(child))
                fillers++;
            else
                left -= SizeOf(child, room, 0f).Y;
        }

        // Max avoids a division by zero when nothing fills; the result then goes unused.
        return left / Math.Max(1, fillers);
    }
}
