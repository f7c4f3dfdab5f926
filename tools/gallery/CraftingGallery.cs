/*
 * Walks one running game through its crafting, fire, bench and trade scenes, once per language,
 * and saves a picture at each stop. The scenes are lazy iterators: each sets something up and
 * yields a name, Draw takes the picture, and only then does the code after the yield run. They
 * share the game and rely on their order, with Trade last because it relaunches into another
 * world.
 */
namespace Corvanth.Tools;

/// <summary>The windows of crafting, the stations and trade in use, and the stations at work.</summary>
public sealed class CraftingGallery : Gallery
{
    private const float SettleSeconds = 0.4f;

    public override string Name => "crafting";

    protected override void Draw(string directory, string filter)
    {
        // The filter chooses languages only; every scene is drawn for each language chosen.
        foreach (string language in Languages(filter))
        {
            using var game = Playtest.Start("Training").Speak(language);
            foreach (string name in Crafting(game).Concat(Fires(game)).Concat(Benches(game)).Concat(Trade(game, language)))
            {
                string path = Path.Combine(directory, $"{name}-{language.ToLowerInvariant()}.png");
                game.Wait(SettleSeconds).Picture(path);
                Console.WriteLine(path);
            }
        }
    }

    // Each of these sets a picture up and then yields its name.
    private static IEnumerable<string> Crafting(Playtest game)
    {
        game.Wear("Army Rucksack").Give("Wood", 300).Give("Stone", 100).Give("Scrap", 100).OpenInventory();
        yield return "quick-list";
        game.Craft("Arrow", 9).Craft("Stone Hatchet").ChooseRecipe("Pistol");
        yield return "recipes";
        game.CloseWindow().StepUpTo(game.Find("Workshop/Workbench 2"), 2.4f, 1f);
        yield return "at-the-workbench";
        // The wait gives the window time to appear before its buttons are clicked. One part is
        // unlocked and another then selected, so the picture is taken with both done.
        game.Press("Interact").Wait(SettleSeconds).Click("Page 2/Red Dot Sight").Click("Details/Unlock").Click("Page 2/2x Scope");
        yield return "tree";
        // Runs once "tree" has been saved, when Draw asks for the next name, and so before Fires
        // begins.
        game.Press("Settings");
    }

    private static IEnumerable<string> Fires(Playtest game)
    {
        foreach (var fire in game.Find("Stations/Fires").GetAllInChildren<SmeltingStation>())
        {
            // A refinery is loaded with crude oil and any other station with wood, both beside the
            // same fuel, before burning is switched on.
            game.Load(fire.LootSlots, ("Fuel Oil", 20), (fire.m_Type == SmeltingStationType.Refinery ? "Crude Oil" : "Wood", 30));
            fire.IsBurning.Set(true);
        }

        // Two seconds of burning pass before the picture, besides the usual settling.
        game.StepUpTo(game.Find("Stations/Fires"), 5.5f, 0.8f).Wait(2f);
        yield return "fires";
        game.OpenWindowOf(game.Find("Fires/Refinery"));
        yield return "refinery";
        game.CloseWindow();
    }

    private static IEnumerable<string> Benches(Playtest game)
    {
        var mixer = game.Find<PresetBench>();
        game.Load(mixer.ItemHolders, ("Sulfur", 31), ("Charcoal", 30)).OpenWindowOf(mixer.Object).Click("Mixing/Switch");
        yield return "mixing";

        var table = game.Find<ResearchTable>();
        // The last bench's window stays open for its picture, so each step closes it before
        // loading and opening the next.
        game.CloseWindow().Load([table.InputHolder], ("Pistol", 1)).OpenWindowOf(table.Object).Click("Research/Start");
        yield return "research";

        var anvil = game.Find<Anvil>();
        game.CloseWindow().Load([anvil.InputHolder], ("Rifle", 1)).OpenWindowOf(anvil.Object);
        // The item exists only once Load has filled the holder, so this can't come earlier.
        anvil.InputHolder.CurrentItem!.GetPropertyValue("Durability")!.SetFloat(200f);
        yield return "anvil";

        var grinder = game.Find<Grinder>("Machines/Grinder");
        game.CloseWindow().Load(grinder.LootSlots, ("Hatchet", 1), ("Boots", 1), ("Spear", 1), ("Rifle", 1));
        // The grinder gets a second to work through its load before the picture.
        game.OpenWindowOf(grinder.Object).Click("Grinder/Switch").Wait(1f);
        yield return "grinder";
        // The window is closed so that it doesn't cover the view of the benches.
        game.CloseWindow().StepUpTo(mixer.Object, 3.4f, 1f);
        yield return "benches";
    }

    private static IEnumerable<string> Trade(Playtest game, string language)
    {
        game.StepUpTo(game.Find("Machines/Supplies"), 4f, 1.1f);
        yield return "machines";
        game.OpenWindowOf(game.Find("Machines/Tools")).Click("For Sale/Cell 2");
        yield return "vending";

        // The language is set again after the relaunch, which is why this method takes it as a
        // parameter.
        var trader = game.Relaunch().Open("City").Speak(language).Find("Town/Trader");
        game.StepUpTo(trader, 3.2f, 1.3f);
        yield return "trader";
        game.OpenWindowOf(trader).Click("Shop/Recipe Slot (Pistol)");
        yield return "shop";
    }
}
