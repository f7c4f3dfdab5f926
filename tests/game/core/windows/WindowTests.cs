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
}
