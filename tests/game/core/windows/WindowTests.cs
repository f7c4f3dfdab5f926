namespace Corvanth.Tests;

public class WindowTests
{
    [Fact]
    public void Windows_change_at_most_twice_a_second_and_one_at_a_time()
    {
        using var game = Workshop.Open();
        var state = InventoryController.Instance.State;
        game.Box(6);
        Assert.Equal(ET.InventoryState.Closed, After(0f, "Inventory"));

        Assert.Equal(ET.InventoryState.Normal, After(0.6f, "Inventory"));
        Assert.True(game.Player.ViewLocked.Get());
        Assert.Equal(ET.InventoryState.Normal, After(0.3f, "Inventory"));
        Assert.False(InventoryController.Instance.OpenLootContainer.Try(game.Wait(0.3f).Find<LootObject>()));
        Assert.Equal(ET.InventoryState.Closed, After(0f, "Inventory"));
        Assert.False(game.Player.ViewLocked.Get());

        Assert.Equal(ET.InventoryState.Loot, After(0.6f, "Interact"));
        Assert.True(game.Wait(0.2f).IsShown("Loot/Take All") && game.IsShown("Character") && !game.IsShown("Corpse/Take All"));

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
        Assert.SkipUnless(Translation.CanShow("中文"), "No font for Chinese is installed.");

        (string, string, string)[] turns =
            [("Chinese", "背包", "调制"), ("English", "Inventory", "Mix"), ("Latin", "Inventory", "Mix"), ("Chinese", "背包", "调制")];
        foreach (var (language, title, mix) in turns)
        {
            Assert.Equal(title, game.Speak(language).TextOf("Inventory/Header/Title"), ignoreCase: true);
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

        game.Click(Rect.Of(first.Object)).Click(Rect.Of(second.Object));

        Assert.Equal((second, row.OnPressedBg, row.OnSelectBg), (heard, first.background.Colour, second.background.Colour));
    }

    [Fact]
    public void What_was_received_shows_beside_the_open_windows_and_back_in_its_place_after()
    {
        using var game = Playtest.Start("Training").Give("Wood", 100).Give("Stone", 100);
        var messages = game.Find<Rect>("Messages/Items");
        Bounds2 inPlay = messages.ScreenBounds;

        game.Craft("Stone Hatchet").WaitUntil(() => Shown().Any(), atMostSeconds: 30f);

        Bounds2 aside = messages.ScreenBounds;
        Assert.All(Shown(), message => Assert.True(Inside(aside, Rect.Of(message).ScreenBounds)));
        foreach (string window in new[] { "Crafting", "Recipe" })
            Assert.False(Overlap(aside, game.FindShown(window).ScreenBounds), $"The messages cover the {window} window.");

        game.CloseWindow();
        Assert.Equal(inPlay, messages.ScreenBounds);

        IEnumerable<SceneObject> Shown() => messages.Object.Children.Where(message => message.Active);
    }

    [Fact]
    public void The_world_controls_stay_hidden_under_an_open_inventory_or_the_settings()
    {
        using var game = Playtest.Start("Training").Wait(0.5f);
        var panel = game.Find<UiGroup>("Clock Panel");
        Assert.Equal(0f, panel.Alpha);

        game.Hold(Key.LeftAlt).Wait(0.1f);
        Assert.Equal(1f, panel.Alpha);
        game.Release(Key.LeftAlt).OpenInventory();
        Assert.Equal(0f, panel.Alpha);

        game.CloseWindow().Hold(Key.LeftAlt).Wait(0.1f);
        Assert.Equal(1f, panel.Alpha);

        game.Release(Key.LeftAlt).Press(Key.Escape).Wait(0.3f);
        Assert.Equal(0f, panel.Alpha);
    }

    private static bool Inside(Bounds2 outer, Bounds2 inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    private static bool Overlap(Bounds2 a, Bounds2 b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
