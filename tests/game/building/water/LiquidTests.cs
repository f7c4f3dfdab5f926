/*
 * Moves liquid between hand-held containers, world stores, the player and a vehicle's tank, and
 * checks the amounts on both sides. "Fire" pours out of the held item and "Aim" fills it, in steps
 * of ten while the button is held. Contents reads the amount in the hand, and the store's own
 * value gives the other side.
 */
namespace Corvanth.Tests;

public sealed class LiquidTests
{
    /// <summary>
    /// In each row the two amounts add up to the same sum before and after. A full store leaves the
    /// rest in the hand: 25 onto 995 stops at 1000 and returns 20. A jug stops at 100, so 85 takes
    /// just 15.
    /// </summary>
    [Theory]
    [InlineData("Water Jug", "Rain Catcher", "Fire", 25, 100, 0, 125)]
    [InlineData("Water Jug", "Rain Catcher", "Fire", 25, 995, 20, 1000)]
    [InlineData("Water Jug", "Rain Catcher", "Aim", 0, 7, 7, 0)]
    [InlineData("Water Jug", "Rain Catcher", "Aim", 85, 100, 100, 85)]
    [InlineData("Water Jug", "Rain Catcher", "Aim", 0, 100, 40, 60)] // four passes, so only one transfer ran
    [InlineData("Water Jug", "Fuel Drum", "Aim", 0, 100, 0, 100)]
    [InlineData("Gas Can", "Fuel Drum", "Aim", 0, 100, 40, 60)]
    [InlineData("Gas Can", "Fuel Drum", "Fire", 15, 0, 0, 15)]
    [InlineData("Gas Can", "Rain Catcher", "Fire", 50, 100, 50, 100)]
    public void Liquid_is_neither_made_nor_lost_nor_mixed(
        string item, string device, string button, int held, int stored, int heldAfter, int storedAfter)
    {
        using var game = Yard.Open().Holding(item);
        var store = game.Device<WaterCatcher>(device);
        Contents(game).SetInt(held);
        store.WaterHave.Set(stored);

        game.AimAtDevice(store.Object);
        // The comparison chains from the left: it is true when both are for fuel or neither is. A
        // jug at the drum gives false == true, so no pour button is expected.
        Assert.Equal(item == "Gas Can" == (device == "Fuel Drum"), game.IsShown("Liquid/Pour"));
        // The two seconds after the release would reveal a transfer that went on by itself.
        game.Hold(button).Wait(3.5f).Release(button).Wait(2f);

        Assert.Equal((heldAfter, storedAfter), (Contents(game).Int.Current, store.WaterHave.Get()));
    }

    [Fact]
    public void A_bottle_is_poured_with_the_button_and_looking_away_ends_a_transfer()
    {
        using var game = Yard.Open().Holding("Water Bottle");
        game.AimAtDevice(game.Device("Rain Catcher")).Hold(Key.LeftAlt).Wait(0.1f).Click("Liquid/Pour");
        game.Release(Key.LeftAlt).Wait(2f);
        Assert.Equal(140, Contents(game).Int.Current);

        // The button stays down for three seconds after the turn, yet just one step of ten
        // arrives, from 140 to 150.
        game.Hold("Aim").Face(180f).Wait(3f);
        Assert.Equal(150, Contents(game).Int.Current);
    }

    [Fact]
    public void A_catcher_gathers_water_and_gives_one_drink_at_a_time()
    {
        using var game = Yard.Open().Use("Rain Catcher");
        Assert.Equal("100ml", game.TextOf("Water/Amount"));
        // Long frames get through the minute in 240 steps instead of 3600. The normal rate is
        // restored before the clicks, which depend on timing.
        game.FrameSeconds = 0.25f;
        game.Wait(60f);
        game.FrameSeconds = 1f / 60f;
        Assert.Equal("110ml", game.TextOf("Water/Amount"));

        game.Player.Thirst.Set(30f);
        // The second click comes too soon to count: one drink takes 20ml, from 110 to 90, and adds
        // 20 to the thirst value.
        game.Click("Water/Drink").Click("Water/Drink");
        Assert.Equal("90ml", game.TextOf("Water/Amount"));
        Assert.Equal(50f, game.Player.Thirst.Get(), 1f);

        game.Device<WaterCatcher>("Rain Catcher").WaterHave.Set(19f);
        // The wait outlasts the pause between drinks, so the refusal can come just from 19ml being
        // less than one drink.
        game.Wait(3.1f).Click("Water/Drink");
        Assert.Equal("19ml", game.TextOf("Water/Amount"));
    }

    [Fact]
    public void On_the_island_a_well_quenches_and_the_refinery_fills_a_can()
    {
        using var game = Playtest.Start("IsLand").Wait(3.1f).Holding("Gas Can");
        game.Player.Thirst.Set(50f);
        var well = game.Find<WaterInteract>().Object;
        game.AimAtDevice(well).LookAt(well.Position + Vector3.Up * 0.5f).Wait(0.3f).Press("Interact").Press("Interact");
        Assert.Equal(60f, game.Player.Thirst.Get(), 1f);

        var refinery = game.Find("Works").Find("Refinery")!.Require<SmeltingStation>();
        // 14 is no multiple of ten, so the last step has to carry the remaining 4.
        refinery.FluidCount.Set(14);
        game.AimAtDevice(refinery.Object).HoldFor(Key.MouseRight, 2.5f);
        Assert.Equal((14, 0), (Contents(game).Int.Current, refinery.FluidCount.Get()));
        Assert.Equal(60, game.Find("Works").Find("Grinder")!.Require<Grinder>().GetAllInPower());
    }

    [Fact]
    public void A_vehicles_slot_and_tank_follow_each_other()
    {
        using var game = Playtest.Begin("Tanker: { FuelModuleWrapper: {}, children: { Cap: { Fuel: {} } } }").Open("Building");
        var tank = game.Spawn("Tanker", Vector3.Zero).Require<FuelModuleWrapper>();
        var slot = tank.GetInChildren<Fuel>()!.InputHolder;

        // The slot holds whole units and rounds up, so 92.4 shows as 93 while the tank keeps the
        // fraction.
        tank.LiquidAmount = 92.4f;
        Assert.Equal((93, 92.4f), (slot.CurrentItem!.CurrentInStack, tank.module.amount));
        // A change in the slot overwrites the tank with the whole count: 93 less 3 gives 90, and
        // the fraction is gone.
        slot.RemoveFromStack(3);
        Assert.Equal(90f, tank.module.amount);
        tank.LiquidAmount = 0f;
        Assert.False(slot.HasItem);
    }

    /// <summary>
    /// Returns the property itself and not a number, so a test can also set the amount through it.
    /// It needs an item in the hand that has this property.
    /// </summary>
    private static ItemProperty.Value Contents(Playtest game) =>
        game.Player.EquippedItem.Get()!.GetPropertyValue("Liquid Value")!;
}
