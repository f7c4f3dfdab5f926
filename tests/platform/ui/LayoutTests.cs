/*
 * Checks where rectangles end up on screen and how rows, grids and text share or claim space. Each
 * test stages a small canvas from content text and reads sizes back from Rect or Label. After a
 * change the new layout is read without stepping a frame, so it has to be current whenever it is
 * asked for. Screen coordinates start at the bottom left, and the stage is 1280 by 720 unless
 * resized.
 */
namespace Corvanth.Tests;

public class LayoutTests
{
    /// <summary>
    /// In the last case 25% of 1280 is 320, which the maximum cuts to 300, while a maximum of 0
    /// leaves the height alone. Attaching its left side to the right edge puts the box just off
    /// screen, from 1280 to 1580.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 0, 1280, 720)]
    [InlineData("{ size: [200, 40] }", 540, 340, 740, 380)]
    [InlineData("{ anchor: top-left, size: [200, 40], margin: 16 }", 16, 664, 216, 704)]
    [InlineData("{ anchor: bottom, size: [fill, 40], margin: [8, 0], offset: [0, 10] }", 8, 10, 1272, 50)]
    [InlineData("{ anchor: right, attach: left, size: [25%, 100], maxSize: [300, 0] }", 1280, 310, 1580, 410)]
    public void A_rectangle_lies_where_its_anchor_says(string rect, float left, float bottom, float right, float top)
    {
        using var game = Playtest.Stage($"Ui: {{ Canvas: {{}}, children: {{ Box: {{ Rect: {rect} }} }} }}");

        Assert.Equal(new Bounds2(new(left, bottom), new(right, top)), game.Find<Rect>("Box").ScreenBounds);
    }

    [Fact]
    public void A_wider_window_scales_by_its_height_and_keeps_things_at_the_edge()
    {
        using var game = Playtest.Stage("Ui: { Canvas: {}, children: { Box: { Rect: { anchor: top-right, size: 100 } } } }");

        Display.Resize(3440, 1440);

        // 1440 / 720 doubles everything, so the box is 200 wide and starts at 3440 - 200 = 3240.
        // Scaling by width would give a factor of about 2.7.
        Assert.Equal(new Bounds2(new(3240, 1240), new(3440, 1440)), game.Find<Rect>("Box").ScreenBounds);
    }

    [Fact]
    public void A_row_shares_what_is_left_and_closes_up_when_a_child_is_hidden()
    {
        using var game = Playtest.Stage("""
            Ui:
              Canvas: {}
              children:
                Row:
                  use: Row
                  with: { size: [400, 40], gap: 10, padding: 5 }
                  children: { Fixed: { Rect: { size: 70 } }, Filler: { use: Spacer, repeat: 2 } }
            """);
        Rect filler = game.Find<Rect>("Filler 2");
        // The padding leaves 390 by 30. Less the fixed 70 and two gaps of 10, 300 remain for two
        // spacers.
        Assert.Equal(new Vector2(150, 30), filler.ActualSize);

        game.Find("Fixed").Active = false;

        // With the fixed child gone, so is its gap: 390 - 10 = 380, or 190 each.
        Assert.Equal(190, filler.Width);
        Assert.Equal(70, game.Find<Rect>("Fixed").Width);
    }

    [Fact]
    public void A_grid_grows_a_row_when_a_cell_is_added()
    {
        using var game = Playtest.Stage("""
            Ui:
              Canvas: {}
              children:
                Grid:
                  Rect: { size: [210, fit] }
                  GridLayout: { cell: 64 }
                  children: { Cell: { use: Cell, repeat: 3 } }
            """);
        Assert.Equal(64, game.Find<Rect>("Grid").Height);

        SceneObject added = game.Find("Cell 1").Copy(game.Find("Grid"));

        Assert.Equal(136, game.Find<Rect>("Grid").Height);
        // Three cells of 64 with gaps of 8 take 208 of the 210, so the fourth starts a new row, 64
        // + 8 = 72 lower.
        Assert.Equal(game.Find<Rect>("Cell 1").ScreenPosition - new Vector2(0, 72), Rect.Of(added).ScreenPosition);
    }

    [Fact]
    public void Text_wraps_without_counting_tags_and_follows_the_language_there_and_back()
    {
        using var game = Playtest.Stage("""
            Ui:
              Canvas: {}
              children:
                Box: { use: Column, with: { size: [120, fit] }, children: { Note: { use: Text } } }
            """);
        (Label note, Rect box) = (game.Find<Label>("Note"), game.Find<Rect>("Box"));
        // The pattern and its argument are kept apart, so a later translation can be filled with
        // the same 3.
        note.Show("<color=#FF0000>Day</color> <b>{0}</b>", 3);
        float oneLine = box.Height;

        Translation.Use(_ => "It is now the morning of day {0} on the island");
        Assert.Equal("It is now the morning of day 3 on the island", game.TextOf("Note"));
        // More than 2.5 times the height means that the text wrapped to at least three lines.
        Assert.True(box.Height > oneLine * 2.5f);
        Assert.False(note.IsCutOff);

        Translation.Use(null);
        Assert.Equal(oneLine, box.Height);
    }

    /// <summary>
    /// At size 24 the text is too wide for its box and may not wrap. A minimum of 10 allows it to
    /// shrink until it fits; a minimum of 0 turns shrinking off.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(10, false)]
    public void Text_that_may_shrink_is_not_cut_off(float minSize, bool cutOff)
    {
        using var game = Playtest.Stage($$"""
            Ui:
              Canvas: {}
              children:
                Name:
                  Rect: { size: [150, 30] }
                  Label: { text: Reinforced steel door, size: 24, wrap: false, minSize: {{minSize}} }
            """);

        Assert.Equal(cutOff, game.Find<Label>("Name").IsCutOff);
    }
}
