/*
 * Works the mixing bench, the grinder and the anvil through their windows, as a player would, and
 * checks what they take, what they give back and when they stop. A test opens a Workshop, fills
 * the station by loading its holders or by dragging and clicking, starts it, waits a little longer
 * than the process lasts and then counts items. Loading holders replaces what they held, which
 * some tests use to change the contents halfway through a run.
 */
namespace Corvanth.Tests;

public class BenchTests
{
    [Fact]
    public void A_mix_needs_its_ingredients_in_order_and_hands_back_the_rest()
    {
        using var game = Workshop.Open().Speak("English");
        var bench = game.OpenStation<PresetBench>("Mixing Bench");
        var mix = game.Find<PresetGUI>().switchButton;
        // Charcoal before Sulfur is the wrong order, so the click on the switch must start
        // nothing.
        game.Load(bench.ItemHolders, ("Charcoal", 6), ("Sulfur", 7)).Click("Mixing/Switch");
        Assert.Equal((false, false), (bench.IsBurning.Get(), mix.Interactable));

        game.Load(bench.ItemHolders, ("Sulfur", 7), ("Charcoal", 6), ("Brick", 1));
        Assert.True(mix.Interactable);
        game.Click("Mixing/Switch").Step();
        // A batch takes 3 Sulfur and 2 Charcoal. Out of 7 and 6 that makes two batches and leaves
        // 1 and 2, and the Brick, which has no part in the mix, comes back whole.
        Assert.Equal(("Sulfur x1, Charcoal x2, Brick x1", "9s"), (game.Contents(), game.TextOf("Mixing/Time")));

        // The wait outlasts the 9 s that the window promised. Two batches of 4 give the 8
        // Gunpowder.
        game.Wait(9.3f).Click("Mixing/Take All");
        Assert.Equal((8, "Mix", false), (game.Count("Gunpowder"), game.TextOf("Mixing/Switch/Text"), bench.HoldsItems));
    }

    [Fact]
    public void A_mix_can_be_stopped_and_pays_only_for_what_is_still_there()
    {
        using var game = Workshop.Open();
        var bench = game.OpenStation<PresetBench>("Mixing Bench");
        game.Load(bench.ItemHolders, ("Sulfur", 6), ("Charcoal", 4));
        // The second click stops the mix after a second. The long wait that follows shows that
        // nothing is finished or charged later on.
        game.Click("Mixing/Switch").Wait(1f).Click("Mixing/Switch").Wait(10f);
        Assert.Equal((false, 6), (bench.IsBurning.Get(), bench.ItemHolders.CountOf("Sulfur")));

        // The run starts on 6 Sulfur and 4 Charcoal, enough for two batches, and the contents are
        // changed while it burns. The 4 Sulfur now present cover one batch, so 4 Gunpowder come
        // out and 1 Sulfur and 2 Charcoal remain.
        game.Click("Mixing/Switch").Load(bench.ItemHolders, ("Sulfur", 4), ("Charcoal", 4), ("Brick", 1)).Wait(10f);

        string[] counted = ["Sulfur", "Charcoal", "Brick", "Gunpowder"];
        Assert.Equal([1, 2, 1, 4], counted.Select(bench.ItemHolders.CountOf));
    }

    [Fact]
    public void The_bench_falls_silent_half_a_second_after_its_stop_sound()
    {
        using var game = Workshop.Open();
        var bench = game.OpenStation<PresetBench>("Mixing Bench");
        game.Load(bench.ItemHolders, ("Sulfur", 3), ("Charcoal", 2)).Click("Mixing/Switch");
        game.WaitUntil(() => !bench.IsBurning.Get());

        // The two looks, at 0.3 s and 0.6 s after the burning ends, lie on either side of the half
        // second.
        game.Wait(0.3f);
        Assert.True(bench.m_Audio!.IsPlaying);
        game.Wait(0.3f);
        Assert.False(bench.m_Audio.IsPlaying);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 5, 10)]
    public void A_grinder_gives_back_half_if_it_has_power_and_then_stops(int power, int wood, int stone)
    {
        using var game = Workshop.Open().Speak("English").Give("Stone Hatchet");
        var grinder = game.OpenStation<Grinder>("Grinder");
        grinder.powerGenerationRate = power;

        game.RightClick("Inventory/Cell 1").Click("Grinder/Switch");
        // The row that expects no wood is the one without power, so the notice must show there and
        // stay away in the other.
        Assert.Equal(wood == 0, game.ShowsText("No Power"));
        game.Wait(2.2f).Click("Grinder/Take All");

        Assert.Equal((wood, stone, false), (game.Count("Wood"), game.Count("Stone"), grinder.isPowered.Get()));
    }

    /// <summary>
    /// A finished repair brings the hatchet from half to full and uses up all 6 Stone. If the
    /// hatchet leaves early, it stays at half and the Stone is kept.
    /// </summary>
    [Theory]
    [InlineData("left in", 1f, 0)]
    [InlineData("pulled out", 0.5f, 6)]
    [InlineData("swapped", 0.5f, 6)]
    public void A_repair_is_paid_for_only_if_its_item_stays_to_the_end(string fate, float condition, int stoneLeft)
    {
        using var game = Workshop.Open().Speak("English").Give("Wood", 3).Give("Stone", 6);
        // Cells 3 and 4 keep the hatchets clear of the Wood and Stone given before them.
        var (hatchet, other) = (HalfWornHatchet(game, 3), HalfWornHatchet(game, 4));
        game.OpenStation<Anvil>("Anvil");
        var start = game.Find<AnvilGUI>().m_RepairButton;
        Assert.False(start.Interactable);

        game.Drag("Inventory/Cell 3", "Anvil/Cell 1");
        Assert.Equal(("x 3", "x 6"), (game.TextOf("Anvil/Wood/Value"), game.TextOf("Anvil/Stone/Value")));
        Assert.True(start.Interactable);
        Assert.False(game.Click("Anvil/Start").IsShown("Anvil/Start"));
        // These drags happen while the repair runs. A swapped-in hatchet must not inherit the
        // repair, which is why its ratio is checked too.
        if (fate == "pulled out")
            game.Drag("Anvil/Cell 1", "Inventory/Cell 5");
        if (fate == "swapped")
            game.Drag("Inventory/Cell 4", "Anvil/Cell 1");

        // The start button is hidden during a repair, so its return shows that the anvil is idle
        // again, whatever the fate of the item.
        Assert.True(game.Wait(6f).IsShown("Anvil/Start"));
        Assert.Equal((condition, 0.5f, stoneLeft), (hatchet.Float.Ratio, other.Float.Ratio, game.Count("Stone")));
    }

    [Fact]
    public void An_item_that_is_on_the_anvil_before_it_starts_is_ready()
    {
        using var game = Workshop.Open();
        HalfWornHatchet(game, 1);
        var anvil = game.Spawn("Anvil", new Vector3(60f, 20f, 62f)).Require<Anvil>();
        // The item is set before the anvil has run a frame, so it has to be noticed at start-up
        // and not through a later change.
        anvil.InputHolder.SetItem(game.Cell("Inventory", 1).CurrentItem);

        game.Step(2);

        Assert.True(anvil.InputItemReadyForRepair.Get());
    }

    /// <summary>
    /// Puts a hatchet into the given inventory cell and sets its Durability to half the default, so
    /// its ratio reads 0.5. The value returned belongs to the item itself, so a test can go on
    /// reading it after the item has moved or been repaired.
    /// </summary>
    private static ItemProperty.Value HalfWornHatchet(Playtest game, int cell)
    {
        var durability = game.Put("Stone Hatchet", 1, "Inventory", cell).GetPropertyValue("Durability")!;
        durability.SetFloat(durability.Float.Default / 2f);
        return durability;
    }
}
