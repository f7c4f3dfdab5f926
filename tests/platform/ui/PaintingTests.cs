/*
 * Checks what UiPainter produces for a staged screen: the area its triangles cover, the number of
 * batches, and whether repainting allocates memory. The memory tests paint twice with the same
 * painter first, so that whatever is made once exists before the measured paint.
 */
namespace Corvanth.Tests;

public class PaintingTests
{
    /// <summary>
    /// The box is 100 by 100, so a fill of 0.3 covers 3,000. The child moved by 50 and 20 overlaps
    /// its mask by 50 × 80 = 4,000.
    /// </summary>
    [Theory]
    [InlineData("Image: {}", 10_000)]
    [InlineData("Image: { fill: 0.3, fillFrom: Top }", 3_000)]
    [InlineData("Image: { fill: 0.25, fillFrom: Anticlockwise }", 2_500)]
    [InlineData("Image: { fill: 0.625, fillFrom: Clockwise }", 6_250)]
    [InlineData("ClipMask: {}, children: { In: { Rect: { offset: [50, 20] }, Image: {} } }", 4_000)]
    [InlineData("ClipMask: { round: true }, children: { In: { Image: {} } }", 7_865)]
    [InlineData("Image: {}, UiGroup: { alpha: 0 }", 0)]
    public void Fills_and_masks_leave_the_right_area(string components, float pixels)
    {
        using var game =
            Playtest.Stage($"Ui: {{ Canvas: {{}}, children: {{ Box: {{ Rect: {{ size: 100 }}, {components} }} }} }}");

        UiVertex[] vertices = new UiPainter().PaintScreen().Vertices.ToArray();

        // Every three vertices form a triangle, and half the cross product is its signed area. A
        // triangle wound the wrong way would subtract, and overlapping ones count twice.
        float area =
            vertices.Chunk(3).Sum(at => Vector3.Cross(at[1].Position - at[0].Position, at[2].Position - at[0].Position).Z / 2f);
        Assert.Equal(pixels, area, 2f);
    }

    [Fact]
    public void A_whole_window_is_one_batch_and_costs_no_memory_once_painted()
    {
        using var game = Playtest.Stage("Ui: { Canvas: {}, children: { Window: { use: Sample Window } } }").Wait(1f);
        var painter = new UiPainter();
        painter.PaintScreen();
        painter.PaintScreen();

        long before = GC.GetAllocatedBytesForCurrentThread();
        int batches = painter.PaintScreen().Batches.Length;
        // Read before the assertions, which may allocate memory themselves.
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(before, after);
        Assert.Equal(1, batches);
    }

    // Round panels as large as the building menu's: on a full atlas, everything was made again in every frame.
    [Fact]
    public void Large_round_panels_are_made_once_and_kept()
    {
        // Every ring also holds a cursor inset by 4 on each side, so 440 contains 432. The three
        // panels thus need six round shapes of different sizes.
        const string Ring = "{ Rect: { size: $size }, Image: { radius: 999, shadow: 16 }, children: { Cursor: "
            + "{ Rect: { margin: 4 }, Image: { radius: 999, colour: accent } } } }";
        using var game = Playtest.Stage("Ui: { Canvas: {}, children: { "
            + string.Join(", ", new[] { 440, 430, 420 }.Select(size => $"R{size}: {Ring.Replace("$size", $"{size}")}"))
            + ", Window: { use: Sample Window } } }").Wait(1f);
        var painter = new UiPainter();
        painter.PaintScreen();
        painter.PaintScreen();

        long before = GC.GetAllocatedBytesForCurrentThread();
        painter.PaintScreen();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
