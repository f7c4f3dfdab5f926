/*
 * Checks how mouse, touch and typing reach the controls of one shared window. Each test stages
 * Controls, acts through the Playtest helpers or feeds Input.Devices directly, and then reads the
 * outcome. Two witnesses serve most tests: PointerDiary on the pad lists the events it received,
 * and the lamp is lit only by a click on the Go button or a list entry.
 */
namespace Corvanth.Tests;

public class PointerTests
{
    /// <summary>
    /// The tests find objects by these names, and the lamp must start inactive for a click to show.
    /// The list has 30 entries so that it has something to scroll.
    /// </summary>
    private const string Controls = """
        Ui:
          Canvas: {}
          children:
            Window:
              use: Themed Window
              with: { size: [400, 640] }
              UiGroup: {}
              children:
                Body:
                  children:
                    Pad: { Rect: { size: [fill, 40] }, PointerDiary: {} }
                    Go: { use: Button, with: { text: Go, onClick: [Lamp:Active(true)] } }
                    Tabs:
                      use: Tab Row
                      children:
                        One: { use: Tab, with: { text: One, on: true, page: First } }
                        Two: { use: Tab, with: { text: Two, page: Second } }
                    First: {}
                    Second: {}
                    Volume: { use: Slider, with: { max: 10, step: 1 } }
                    Quality: { use: Drop Down, with: { options: [Low, Medium, High] } }
                    Name: { use: Field }
                    List:
                      use: List
                      children:
                        View/Content:
                          children: { Entry: { use: List Entry, repeat: 30, with: { onClick: [Lamp:Active(true)] } } }
            Lamp: { active: false }
        """;

    [Fact]
    public void A_drag_reports_to_the_pressed_object_in_order_and_is_no_click()
    {
        using var game = Playtest.Stage(Controls);

        game.Drag("Pad", "Go");

        // Exit comes before up because the pointer is over Go when released, while up and end
        // still go to the pad. No click is listed, and the lamp shows that Go got none either.
        Assert.Equal("enter select down begin exit up end:Go", game.Find<PointerDiary>().Entries);
        Assert.False(game.Find("Lamp").Active);
    }

    [Fact]
    public void A_control_that_hides_while_pressed_gets_its_up()
    {
        using var game = Playtest.Stage(Controls);
        game.Hover("Pad").Hold(Key.MouseLeft).Step();

        // The mouse button is never released here, so the up in the diary can come only from the
        // window being hidden.
        game.Find("Window").Active = false;
        game.Step();

        Assert.Equal("enter select down deselect exit up", game.Find<PointerDiary>().Entries);
    }

    [Fact]
    public void Two_fingers_work_two_controls_at_once()
    {
        using var game = Playtest.Stage(Controls);
        Vector2 button = game.FindShown("Go").ScreenPosition;

        Input.Devices.SetFinger(0, game.FindShown("Pad").ScreenPosition, down: true);
        Input.Devices.SetFinger(1, button, down: true);
        game.Step();
        Input.Devices.SetFinger(1, button, down: false);
        game.Step();

        Assert.True(game.Find("Lamp").Active);
        // The first finger is still down, so lifting the second must not end its press.
        Assert.DoesNotContain("up", game.Find<PointerDiary>().Entries);
    }

    [Fact]
    public void The_game_sees_neither_a_press_on_a_window_nor_keys_typed_into_a_field()
    {
        using var game = Playtest.Stage(Controls);

        game.Type("Name", "Harbor").Hold(Key.W).Hold(Key.MouseLeft).Step();
        Assert.False(Input.IsHeld(Key.W) || Input.IsHeld(Key.MouseLeft));

        // Left puts the caret before the last letter, so the u turns Harbor into Harbour. Enter
        // leaves the field, after which W reaches the game again.
        game.Release(Key.W, Key.MouseLeft).Press(Key.Left).TypeText("u").Press(Key.Enter).Hold(Key.W);
        Assert.Equal("Harbour", game.TextOf("Name"));
        Assert.True(Input.IsHeld(Key.W));
    }

    [Fact]
    public void Every_character_and_rub_out_typed_within_one_frame_counts_in_order()
    {
        using var game = Playtest.Stage(Controls);
        // Typing nothing still puts the focus in the field, so the characters below have somewhere
        // to go.
        game.Type("Name", "");

        // As a window reports keys struck quicker than its frames: one press, the rest counted as strikes of a held key.
        foreach (var character in "Harbour".EnumerateRunes())
            Input.Devices.Type(character);
        // The press and one repeat make two strikes: Harbour becomes Harbo, and the r that follows
        // makes Harbor. Handling all characters before all strikes would give a different word.
        Input.Devices.SetKey(Key.Backspace, true);
        Input.Devices.RepeatKey(Key.Backspace);
        Input.Devices.Type(new System.Text.Rune('r'));
        Input.Devices.SetKey(Key.Backspace, false);
        game.Step();
        Assert.Equal("Harbor", game.TextOf("Name"));

        Input.Devices.SetKey(Key.Backspace, true);
        // One press and 15 repeats are 16 strikes against six letters. The surplus must do
        // nothing, and must not eat into the word typed after them.
        for (int strike = 1; strike < 16; strike++)
            Input.Devices.RepeatKey(Key.Backspace);
        foreach (var character in "Cove".EnumerateRunes())
            Input.Devices.Type(character);
        game.Step().Release(Key.Backspace);
        Assert.Equal("Cove", game.TextOf("Name"));
    }

    [Fact]
    public void A_group_can_silence_its_controls_or_let_the_pointer_through()
    {
        using var game = Playtest.Stage(Controls);
        var group = game.Find<UiGroup>("Window");

        group.Interactable = false;
        game.Click("Go");
        Assert.False(game.Find("Lamp").Active);
        // A silenced group still stops the pointer, so the click must not fall through to the game
        // behind it.
        Assert.True(UiSystem.PointerIsOver);

        group.BlocksPointer = false;
        // The pointer hasn't moved, so a frame has to pass for what lies under it to be worked out
        // again.
        game.Step();
        Assert.False(UiSystem.PointerIsOver);
    }

    [Fact]
    public void Tabs_sliders_and_drop_downs_work_while_the_game_is_paused()
    {
        using var game = Playtest.Stage(Controls);
        Clock.Scale = 0f;

        game.Click("Tabs/Two").Slide("Volume", 0.72f).Choose("Quality", "High");

        Assert.Equal((false, true), (game.IsShown("First"), game.IsShown("Second")));
        // 0.72 of the way from 0 to 10 is 7.2, which the step of 1 rounds to 7.
        Assert.Equal(7f, game.Find<Slider>().Value);
        Assert.Equal("High", game.TextOf("Quality"));
        // The first click opens the list of options and the click elsewhere must close it.
        Assert.False(game.Click("Quality").Click("Go").Find<DropDown>().IsOpen);
    }

    [Fact]
    public void A_list_hides_what_is_scrolled_away_and_a_drag_scrolls_it_without_clicking()
    {
        using var game = Playtest.Stage(Controls);
        var list = game.Find<ScrollView>("Body/List");
        Rect first = game.FindShown("Entry 1");

        game.Drag(first, first.ScreenPosition + new Vector2(0, 50));
        // The position is read again after the drag. The entry has moved up out of the view, so
        // the pointer must not find it where it now lies.
        Assert.NotEqual(first.Object, UiSystem.ObjectAt(first.ScreenPosition));
        Assert.False(game.Find("Lamp").Active);

        game.Scroll("Body/List", -100f);
        // The scroll is far larger than the list, so the position has to stop at 1.
        Assert.Equal(1f, list.Position, 0.01f);
        Assert.True(game.Click("Entry 2").Find("Lamp").Active);
    }
}

/// <summary>Writes down what the pointer does to it.</summary>
public sealed class PointerDiary : Component, IHoverable, IPressable, IClickable, IDraggable, ISelectable
{
    private readonly List<string> _entries = [];

    /// <summary>
    /// Joined into one string so that a test can compare the whole sequence, order included, at
    /// once.
    /// </summary>
    public string Entries => string.Join(' ', _entries);

    public void OnPointerEnter(PointerEvent pointer) => _entries.Add("enter");

    public void OnPointerExit(PointerEvent pointer) => _entries.Add("exit");

    public void OnPointerDown(PointerEvent pointer) => _entries.Add("down");

    public void OnPointerUp(PointerEvent pointer) => _entries.Add("up");

    public void OnClick(PointerEvent pointer) => _entries.Add("click");

    public void OnBeginDrag(PointerEvent pointer) => _entries.Add("begin");

    /// <summary>
    /// Left out of the entries, as their number would depend on how many frames a drag takes.
    /// </summary>
    public void OnDrag(PointerEvent pointer) { }

    /// <summary>
    /// Names the object under the pointer at release; with none there, the entry is just "end:".
    /// </summary>
    public void OnEndDrag(PointerEvent pointer) => _entries.Add($"end:{pointer.Under?.Name}");

    public void OnSelect() => _entries.Add("select");

    public void OnDeselect() => _entries.Add("deselect");
}
