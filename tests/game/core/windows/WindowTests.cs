/*
 * Checks how windows open and close, how captions follow the language, and where notices and world
 * controls may appear while a window is up. The tests press keys or click in a running game, wait
 * out the delays between changes, and read the state back from the controllers or from the screen
 * itself. The layout test measures rectangles with the helpers at the end of the class and
 * compares them in screen space.
 */
namespace Corvanth.Tests;

public class WindowTests
{
    [Fact]
    public void Windows_change_at_most_twice_a_second_and_one_at_a_time()
    {
        using var game = Workshop.Open();
        var state = InventoryController.Instance.State;
        game.Box(6);
        // A press with no wait at all comes too soon and is ignored. The same key works 0.6 s
        // later.
        Assert.Equal(ET.InventoryState.Closed, After(0f, "Inventory"));

        Assert.Equal(ET.InventoryState.Normal, After(0.6f, "Inventory"));
        Assert.True(game.Player.ViewLocked.Get());
        Assert.Equal(ET.InventoryState.Normal, After(0.3f, "Inventory"));
        // By now 0.6 s have passed since the inventory opened, so the time limit is no bar. The
        // box is refused because another window is still open.
        Assert.False(InventoryController.Instance.OpenLootContainer.Try(game.Wait(0.3f).Find<LootObject>()));
        // The refused attempt must not count as a change, or this press would come too soon to
        // close the inventory.
        Assert.Equal(ET.InventoryState.Closed, After(0f, "Inventory"));
        Assert.False(game.Player.ViewLocked.Get());

        Assert.Equal(ET.InventoryState.Loot, After(0.6f, "Interact"));
        Assert.True(game.Wait(0.2f).IsShown("Loot/Take All") && game.IsShown("Character") && !game.IsShown("Corpse/Take All"));

        // Waits, presses the action and returns the state straight after the press, so a change
        // that is refused shows as the old state.
        ET.InventoryState After(float seconds, string action)
        {
            game.Wait(seconds).Press(action);
            return state.Get();
        }
    }

    [Fact]
    public void Captions_follow_the_language_there_and_back()
    {
        using var game = Workshop.Open().OpenInventory();
        // Without a font that can draw Chinese the captions can't be checked, so the test is
        // skipped and doesn't fail.
        Assert.SkipUnless(Translation.CanShow("中文"), "No font for Chinese is installed.");

        (string, string, string)[] turns =
            [("Chinese", "背包", "调制"), ("English", "Inventory", "Mix"), ("Latin", "Inventory", "Mix"), ("Chinese", "背包", "调制")];
        // The Latin turn expects the English words. Going back to Chinese at the end shows that no
        // earlier turn has overwritten the captions.
        foreach (var (language, title, mix) in turns)
        {
            Assert.Equal(title, game.Speak(language).TextOf("Inventory/Header/Title"), ignoreCase: true);
            // The Chinese text is itself the key for the lookup, so in Chinese it comes back
            // unchanged.
            Assert.Equal(mix, LocalizationManager.Translate("调制"));
        }

        // The item keeps its old name in saves and recipes; only the screen spells it right.
        game.Speak("English");
        Assert.Equal("Metal Fragments", LocalizationManager.Translate("Metal Framents"));
    }

    [Fact]
    public void A_category_tab_announces_itself_and_stands_out()
    {
        using var game = Workshop.Open().OpenInventory();
        GUIController.Instance.getWindows("Crafting")!.Open();
        var row = game.Wait(0.2f).Find("Crafting").GetInChildren<TapSelect>()!;
        var (first, second) = (row.m_MainButton[0], row.m_MainButton[1]);
        CateSelect? heard = null;
        second.Selected.AddListener(tab => heard = tab);

        // The first tab is chosen before the second, so it has a highlight to give up. The tab
        // left behind takes OnPressedBg, and the chosen one OnSelectBg.
        game.Click(Rect.Of(first.Object)).Click(Rect.Of(second.Object));

        Assert.Equal((second, row.OnPressedBg, row.OnSelectBg), (heard, first.background.Colour, second.background.Colour));
    }

    [Theory]
    [InlineData("Inventory")]
    [InlineData("Crafting")]
    public void Notices_over_open_windows_cover_no_cell_control_or_title_and_go_back_after(string tab)
    {
        using var game = Playtest.Start("Training").Wait(0.5f);
        var messages = MessageDisplayer.Instance;
        messages.TitleMessage("Save Completed"); // still on screen as the window opens
        game.OpenInventory();
        if (tab == "Crafting")
            game.ChooseRecipe("Hatchet");
        // Three kinds of notice, an item, an error and a title, are raised together so that they
        // compete for room.
        messages.PushMessage(game.Stack("Wood", 12));
        messages.PushErrMessage("Need Workbench");
        messages.TitleMessage("No room in the backpack: it is at your feet.");
        game.Wait(0.2f);

        var shown = Notices().ToList();
        // Gathers what a notice must not hide: cells, recipe cells, controls and titles. Those
        // that can't be seen are dropped below, since covering them does no harm.
        var cells = Scene.FindAll<Slot>().Concat<Component>(Scene.FindAll<RecipeSlot>()).Concat(Scene.FindAll<Control>());
        var titles = game.Find("Windows").Tree().Where(part => part.Name == "Title");
        var covered = cells.Select(cell => cell.Object).Concat(titles).Where(Seen).ToList();

        // This check and the next make sure that there is a notice and a title to compare, as the
        // loop would pass on empty lists.
        Assert.Contains(shown, notice => notice.TitleText.Text.StartsWith("No room"));
        Assert.Contains(covered, part => part.Path.EndsWith($"{tab}/Header/Title"));
        foreach (var notice in shown)
        {
            Bounds2 bounds = Rect.Of(notice.Object).ScreenBounds;
            // A notice must lie wholly within the mask that clips it, or a part of it would not be
            // drawn.
            Assert.True(Inside(notice.Object.GetInParents<ClipMask>()!.Require<Rect>().ScreenBounds, bounds),
                $"\"{notice.TitleText.Text}\" is cut off.");
            Assert.True(Inside(game.Find<Rect>("Messages").ScreenBounds, bounds), $"\"{notice.TitleText.Text}\" is off the screen.");
            Assert.All(covered, part => Assert.False(Overlap(bounds, Rect.Of(part).ScreenBounds), $"It covers {part.Path}."));
        }

        // With the window closed, a new error has to turn up in its usual place under
        // Messages/Errors.
        game.CloseWindow();
        messages.PushErrMessage("Need Workbench");
        Assert.Contains(game.Wait(0.2f).Find("Messages/Errors").Children, notice => notice.Active);

        // Picks the notices that can really be seen. One can be active and yet have faded to an
        // alpha of 0, and such a one is left out.
        IEnumerable<GiveText> Notices() => game.Find("Messages").Tree().Where(part => part.ActiveInTree)
            .Select(part => part.Get<GiveText>()).OfType<GiveText>().Where(notice => UiGroup.Over(notice.Object).Alpha > 0f);
    }

    // Shown, and not scrolled out of its list.
    private static bool Seen(SceneObject part) => part.ActiveInTree && UiGroup.Over(part).Alpha > 0f
        && (part.GetInParents<ClipMask>() is not { } mask || Overlap(Rect.Of(mask.Object).ScreenBounds, Rect.Of(part).ScreenBounds));

    [Fact]
    public void The_world_controls_stay_hidden_under_an_open_inventory_or_the_settings()
    {
        using var game = Playtest.Start("Training").Wait(0.5f);
        var panel = game.Find<UiGroup>("Clock Panel");
        Assert.Equal(0f, panel.Alpha);

        // Holding Left Alt brings the panel up, so its alpha goes from 0 to 1 while the key is
        // down.
        game.Hold(Key.LeftAlt).Wait(0.1f);
        Assert.Equal(1f, panel.Alpha);
        game.Release(Key.LeftAlt).OpenInventory();
        Assert.Equal(0f, panel.Alpha);

        game.CloseWindow().Hold(Key.LeftAlt).Wait(0.1f);
        Assert.Equal(1f, panel.Alpha);

        game.Release(Key.LeftAlt).Press(Key.Escape).Wait(0.3f);
        Assert.Equal(0f, panel.Alpha);
    }

    /// <summary>
    /// Shared edges count as inside, so a notice that exactly fills its mask passes.
    /// </summary>
    private static bool Inside(Bounds2 outer, Bounds2 inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch don't overlap: one from 0 to 10
    /// and one from 10 to 20 fail at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Bounds2 a, Bounds2 b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
