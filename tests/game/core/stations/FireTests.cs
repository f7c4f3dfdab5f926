/*
 * Checks the stations that burn fuel: when they light, what they accept, what they turn out and
 * when they go out. The tests either work a station through its window or set its burning state
 * directly, then let time pass and compare the slots, the ground, the tank or the player's health.
 * The window's caption names what a click would do, so OPEN stands for a cold fire and OFF for a
 * burning one.
 */
namespace Corvanth.Tests;

public class FireTests
{
    [Fact]
    public void A_furnace_lights_only_with_fuel_and_smelts_every_stack_until_that_is_spent()
    {
        using var game = Workshop.Open().Speak("English");
        var furnace = game.OpenStation<SmeltingStation>("Furnace");
        var light = game.Find("Windows/Furnace").Require<SmeltingStationGUI>().switchButton;
        // With no fuel in the slots the click changes nothing, and the button can't be used.
        Assert.Equal(("OPEN", false), (game.Click("Furnace/Switch").TextOf("Furnace/Switch/Text"), light.Interactable));

        game.Load(furnace.LootSlots, ("Wood", 6), ("Metal Ore", 5), ("Metal Ore", 5));
        Assert.True(light.Interactable);
        game.Click("Furnace/Switch");
        Assert.Equal("OFF", game.TextOf("Furnace/Switch/Text"));
        game.FrameSeconds = 0.11f; // one tick a frame
        List<int> ticks = [];
        int tick = 0;
        // Notes the tick at which the furnace reports an update. Several reports may share a tick,
        // so the check below drops duplicates.
        furnace.OnUpdate.AddListener(_ => ticks.Add(tick));
        // Burning ends by itself once the fuel is spent. The bound of 300 ticks keeps a furnace
        // that doesn't go out from hanging the test.
        while (furnace.IsBurning.Get() && ++tick < 300)
            game.Step();

        Assert.Equal([10, 110, 210], ticks.Distinct());
        string[] counted = ["Charcoal", "Metal Framents", "Metal Ore", "Wood"];
        // Each of the three rounds takes one ore from both stacks, so 6 of the 10 ore are gone and
        // 4 remain. At 10 fragments an ore that gives 60, and the Charcoal comes to 4 a round.
        Assert.Equal([12, 60, 4, 0], counted.Select(furnace.LootSlots.CountOf));
    }

    [Fact]
    public void No_result_is_burnt_as_fuel_or_lost_for_want_of_room()
    {
        using var game = Workshop.Open();
        var furnace = game.Station<SmeltingStation>("Furnace");
        // The Bricks crowd the slots, so there is little room for what the fire makes. The 10
        // fragments still find a place, and the Charcoal that doesn't fit has to land on the
        // ground instead of vanishing.
        game.Load(furnace.LootSlots, ("Wood", 1), ("Metal Ore", 2), ("Brick", 1), ("Brick", 1), ("Brick", 1), ("Brick", 1));

        furnace.IsBurning.Set(true);
        game.Wait(1.5f);

        Assert.Equal((10, 4), (furnace.LootSlots.CountOf("Metal Framents"), game.CountOnGround("Charcoal")));
    }

    [Theory]
    [InlineData("Furnace", "Metal Ore", "Raw Meat")]
    [InlineData("Campfire", "Raw Meat", "Metal Ore")]
    [InlineData("Barbecue", "Raw Meat", "Crude Oil")]
    [InlineData("Lantern", "Fuel Oil", "Raw Meat")]
    [InlineData("Refinery", "Crude Oil", "Metal Ore")]
    public void Each_fire_takes_only_what_suits_it(string fire, string taken, string refused)
    {
        using var game = Workshop.Open().Give(taken).Give(refused);
        var station = game.OpenStation<SmeltingStation>(fire);

        // The refused item is tried twice, by right-click and by dragging it onto a cell, and must
        // still be in the inventory after both.
        game.RightClick("Inventory/Cell 1").RightClick("Inventory/Cell 2").Drag("Inventory/Cell 2", $"{fire}/Cell 3");

        Assert.Equal((1, 1), (station.LootSlots.CountOf(taken), game.Count(refused)));
    }

    [Fact]
    public void The_window_follows_only_the_fire_that_it_shows()
    {
        using var game = Workshop.Open().Speak("English");
        var first = game.OpenStation<SmeltingStation>("Campfire");
        // The first campfire goes on burning after its window is closed, so it can still send
        // changes while the second one is on show.
        game.Load(first.LootSlots, ("Fuel Oil", 9)).Click("Campfire/Switch").CloseWindow();

        var second = game.OpenStation<SmeltingStation>("Campfire", aside: 3f);
        Assert.Equal("OPEN", game.TextOf("Campfire/Switch/Text"));
        game.Load(second.LootSlots, ("Fuel Oil", 9)).Click("Campfire/Switch");
        // A window that still listened to the first fire would now turn its caption to OPEN,
        // although the second one burns.
        first.StopBurning();

        Assert.Equal("OFF", game.TextOf("Campfire/Switch/Text"));
    }

    /// <summary>
    /// The can holds 100. Empty, it takes 100 of the 510 and leaves 410; with 70 inside, it takes
    /// 30 and leaves 480.
    /// </summary>
    [Theory]
    [InlineData(0, 410)]
    [InlineData(70, 480)]
    public void A_refinery_stops_when_full_and_pours_no_more_than_the_can_holds(int inTheCan, int left)
    {
        using var game = Workshop.Open();
        var can = game.Put("Gas Can", 1, "Inventory", 1).GetPropertyValue("Liquid Value")!;
        can.SetInt(inTheCan);
        var refinery = game.OpenStation<SmeltingStation>("Refinery");
        refinery.FluidCount.Set(490);

        game.Load(refinery.LootSlots, ("Fuel Oil", 9), ("Crude Oil", 9)).Click("Refinery/Switch").Wait(1.5f);
        // One round adds 20 to the 490, which overshoots the limit of 500. The refinery then
        // stops, but keeps the surplus.
        Assert.Equal((false, "510/500"), (refinery.IsBurning.Get(), game.TextOf("Tank/Words/Amount")));

        game.Drag("Refinery/Tank", "Inventory/Cell 1");
        Assert.Equal((left, 100), (refinery.FluidCount.Get(), can.Int.Current));
    }

    /// <summary>
    /// The scorched area ends short of 0.95 m, so a player beside the fire keeps full health.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.95f, false)]
    public void A_campfire_scorches_only_whoever_stands_in_it(float metresAway, bool hurts)
    {
        using var game = Workshop.Open();
        var fire = game.Station<SmeltingStation>("Campfire");
        game.Load(fire.LootSlots, ("Wood", 9)).Player.Object.Position = fire.Object.Position + new Vector3(metresAway, 0.3f, 0f);

        fire.IsBurning.Set(true);

        Assert.Equal(hurts, game.Wait(1f).Player.Health.Get() < 100f);
    }
}
