/*
 * Covers trade with vending machines and the trader, and then the economy as a whole. The first
 * tests click through the windows and compare scrap, money and goods before and after. The last
 * one opens no window: it works out the least scrap each item can be had for and compares that
 * with what the machines pay.
 */
namespace Corvanth.Tests;

public class TradeTests
{
    [Fact]
    public void A_machine_takes_scrap_from_the_inventory_then_the_hotbar_and_gives_nothing_away()
    {
        using var game = Workshop.Open().Speak("English").Give("Scrap", 4).Give("Scrap", 5, "Hotbar");
        game.OpenStation<VendingShop>("Supplies Machine");

        // Neither a right click on goods nor dropping scrap on them may move anything without a
        // trade.
        game.RightClick("For Sale/Cell 2").Drag("Inventory/Cell 1", "For Sale/Cell 1");
        game.Click("For Sale/Cell 2").Click("Vending/Trade");
        Assert.True(game.ShowsText("Don't Have Scrap"));
        // Four and five make nine, one short of the price of ten, and a refused trade takes
        // nothing from either place.
        Assert.Equal(("Scrap x4", 5), (game.Contents(), game.Count("Scrap", "Hotbar")));
        Assert.False(game.IsShown("Shop/Tabs"));

        game.Give("Scrap", 5, "Hotbar").FillUp("Inventory").Click("Vending/Trade");
        // The ten are paid with four from the inventory and six of the hotbar's ten. The emptied
        // cell makes room for the bottle despite the bricks.
        Assert.Equal((0, 4, 1), (game.Count("Scrap"), game.Count("Scrap", "Hotbar"), game.Count("Water Bottle")));
    }

    [Fact]
    public void A_machine_buys_and_what_was_chosen_at_it_is_forgotten_at_the_next()
    {
        using var game = Workshop.Open().Give("Wood", 1000);
        game.OpenStation<VendingShop>("Supplies Machine");
        game.Click("Wanted/Cell 1").Click("Vending/Trade").CloseWindow();

        game.OpenStation<VendingShop>("Arms Machine", aside: 2f);
        // Nothing has been chosen at this machine. Had the wood offer carried over, this click
        // would sell another 500.
        game.Click("Vending/Trade");

        Assert.Equal(("Wood x500, Scrap x20", false), (game.Contents(), game.IsShown("Vending/Wanted")));
    }

    [Fact]
    public void The_starting_money_buys_a_gun_rounds_and_a_bandage_from_the_trader()
    {
        using var game = Playtest.Start("City").Wait(0.6f);
        game.StepUpTo(game.Find("Town/Trader"), 2.4f, 1.4f).Press("Interact").Wait(0.3f);

        game.Click("Shop/Recipe Slot (Pistol)/Buy").Click("Shop/Recipe Slot (Bandage)/Buy");
        game.Click("Shop/Recipe Slot (Pistol Round)").Wait(0.2f).Click("Goods/Buy").Click("Goods/Buy");

        // One click on a row buys two bandages, and the two clicks in the panel bring 18 rounds
        // each.
        Assert.Equal((1, 2, 36), (game.Count("Pistol"), game.Count("Bandage"), game.Count("Pistol Round")));
        Assert.Equal(20, game.Find<ZombieManage>().MoneyHave.Get());

        // What the purse no longer covers is greyed, in the list and in the panel alike
        bool Buyable(string path) => game.Find(path).Require<PushButton>().Interactable;
        Assert.Equal((false, true, false), (Buyable("Recipe Slot (Pistol)/Buy"), Buyable("Recipe Slot (Bandage)/Buy"), Buyable("Goods/Body/Buy")));
    }

    [Fact]
    public void No_round_of_buying_working_and_selling_makes_a_profit()
    {
        using var game = Playtest.Start("Training");
        var machines = Scene.FindAll<VendingShop>();
        var formulas = game.Find<PresetGUI>().List;

        // The least scrap that a unit can be had for.
        var cost = machines.SelectMany(machine => machine.m_BuyItems).ToDictionary(entry => entry.Name, PerUnit);
        // Scrap is the unit for the other prices. The dictionary starts with goods on sale, and
        // ToDictionary throws if two entries share a name.
        cost["Scrap"] = 1f;
        // A cheaper price has to travel along chains of crafting, burning and dismantling, so the
        // offers are repeated. Prices can only fall, and ten rounds bound the length of chain that
        // is certain to be followed.
        for (int round = 0; round < 10; round++)
        {
            foreach (var item in GameController.ItemDatabase.Items)
                Work(item);
            foreach (var formula in formulas)
                Offer(formula.Name, formula.List.Sum(need => CostOf(need.Name) * need.Count) / formula.GiveCount);
        }

        // A value below 1 would mean that scrap can be turned into more scrap.
        Assert.Equal(1f, cost["Scrap"]);
        var wanted = machines.SelectMany(machine => machine.m_ShellItems);
        // Breaking even counts as a failure too. Items that cannot be obtained cost infinity and
        // so pass.
        Assert.DoesNotContain(wanted, entry => PerUnit(entry) >= CostOf(entry.Name));

        void Work(ItemData item)
        {
            // One burnt item yields Burn Count results, so its cost is shared among them: 6 scrap
            // for 3 results makes 2 each.
            if (item.GetPropertyValue("Burn Result") is { } result)
                Offer(result.String, CostOf(item.Name) / item.GetPropertyValue("Burn Count")!.Int.Current);
            if (item.Recipe is not { } recipe)
                return;

            Offer(item.Name, recipe.RequiredItems.Sum(need => CostOf(need.Name) * need.Amount) / recipe.Count);
            // Each material returned is charged with the whole item's cost divided by its own
            // yield; the other materials earn no credit.
            foreach (var need in item.HasProperty("Can Dismantle") ? recipe.RequiredItems : [])
                Offer(need.Name, CostOf(item.Name) / Grinder.YieldOf(need));
        }

        // Infinity marks what has no known source, and one such ingredient makes the whole sum
        // infinite, so the offer cannot undercut a real price.
        float CostOf(string item) => cost.GetValueOrDefault(item, float.PositiveInfinity);
        void Offer(string item, float price) => cost[item] = Math.Min(CostOf(item), price);
        // The cast comes before the division to keep fractions: 10 scrap for 4 pieces is 2.5 each.
        static float PerUnit(ItemToAdd entry) => (float)entry.Scarp / entry.Count;
    }
}
