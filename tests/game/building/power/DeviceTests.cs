/*
 * Runs the yard's power devices and reads what their sockets carry. Link takes sockets in pairs,
 * an output followed by the input it feeds, and changes reach the devices as ticks pass, so a test
 * acts, lets ticks run and then reads. Expected numbers therefore depend on the tick counts.
 * Panels are worked through the same windows, switches and cells that a player uses.
 */
namespace Corvanth.Tests;

public sealed class DeviceTests
{
    [Fact]
    public void A_generator_burns_its_fuel_to_the_last_and_then_switches_itself_off()
    {
        using var game = Yard.Open().Link("Small Generator/Power Out", "Floodlight/Power In").Give("Wood").Give("Fuel Oil", 3);
        var slot = game.Device<Fuel>("Small Generator").InputHolder;
        var heard = game.RecordSounds();

        // The wood in cell 1 is no fuel, so the slot must refuse it; the oil from cell 2 is
        // accepted next.
        game.Use("Small Generator").Drag("Inventory/Cell 1", "Fuel/Input/Cell 1");
        Assert.False(slot.HasItem);
        game.Drag("Inventory/Cell 2", "Fuel/Input/Cell 1").Click("Fuel/Switch").Ticks(2);
        // The switch names what a click would do next, hence "CLOSE" while running. One of the
        // three units has already been taken from the slot.
        Assert.Equal(("CLOSE", 2), (game.TextOf("Fuel/Switch/Text"), slot.CurrentItem!.CurrentInStack));
        Assert.Equal(30, game.Socket("Floodlight/Power Out").OutCount.Get());

        game.Ticks(18);
        Assert.True(game.Device("Floodlight/Light").Active);
        game.Ticks(3);
        // The light still burns after 2 + 18 = 20 ticks and must be out by 23, with the slot empty
        // and the switch back at "OPEN" without a click.
        Assert.False(slot.HasItem || game.Device("Floodlight/Light").Active);
        Assert.Equal("OPEN", game.TextOf("Fuel/Switch/Text"));
        Assert.Equal(["generator-start", "generator-stop"], heard.Where(name => name is "generator-start" or "generator-stop"));
    }

    [Theory]
    [InlineData("30", 30, 70)]
    [InlineData("250", 100, 0)]
    [InlineData("-40", 0, 100)]
    [InlineData("abc", 10, 90)]
    public void A_splitter_shares_out_only_what_comes_in(string typed, int branch, int main)
    {
        using var game = Yard.Open().Holding("Connector").Link("Large Generator/Power Out", "Splitter/Power In").Ticks(1);
        var splitter = game.Device<PowerSplitter>("Splitter");
        (int, int) Outputs() => (splitter.BranchOut.OutCount.Get(), splitter.PowerOut.OutCount.Get());
        Assert.Equal((0, 0), Outputs());

        game.Running("Large Generator").AimAtSocket(splitter.BranchOut).Press("Interact").Wait(0.3f);
        game.Type("Power Setting/Number", typed).Click("Power Setting/Confirm").Ticks(2);
        // The generator brings 100. Typing 30 splits it 30/70, 250 is capped at 100 and leaves 0,
        // and -40 is raised to 0. "abc" changes nothing, so the branch keeps its 10, and the box
        // stays open.
        Assert.Equal((branch, main), Outputs());
        Assert.Equal(typed != "abc", InventoryController.Instance.IsPowerBoxClosed);

        game.Device<Fuel>("Large Generator").fuelOpen.Set(false);
        game.Ticks(1);
        Assert.Equal((0, 0), Outputs());
    }

    [Fact]
    public void A_junction_is_powered_and_offers_each_output_what_the_demand_before_it_leaves()
    {
        using var game = Yard.Open().Link("Wind Turbine/Power Out", "Switch/Power In", "Switch/Power Out", "Junction/Power In",
            "Junction/Power Out 1", "Battery/Power In", "Junction/Power Out 3", "Floodlight/Power In");
        var junction = game.Device<LineSeparator>("Junction");
        (int, int, bool) Inputs() => (game.Socket("Battery/Power In").InCount.Get(),
            game.Socket("Floodlight/Power In").InCount.Get(), junction.isPowered.Get());

        game.Use("Switch").Press("Interact").Ticks(2);
        // The battery is offered the full 60. It asks for 30, so the floodlight on the later
        // output is offered the other 30.
        Assert.Equal((60, 30, true), Inputs());
        game.Press("Interact").Ticks(2);
        Assert.Equal((0, 0, false), Inputs());
    }

    [Fact]
    public void A_battery_fills_to_its_limit_and_pays_its_full_rate_to_the_end()
    {
        using var game = Yard.Open().Running("Small Generator").Link("Small Generator/Power Out", "Battery/Power In").Ticks(27);
        var battery = game.Device<PowerBattery>("Battery");
        game.Holding("Connector").AimAtSocket(game.Socket("Battery/Power In"));
        Assert.Equal("1000/1000", game.TextOf("Socket/Battery"));

        // The charger is unlinked first, or it would refill the battery while the discharge is
        // being counted.
        game.Socket("Battery/Power In").ClearPoint();
        battery.SetBattery(35f);
        game.Link("Battery/Power Out", "Floodlight/Power In");
        // From 35 at 30 a tick, the first tick leaves 5. The second has only 5 to draw on but
        // still pays 30, and the third finds the battery empty and pays nothing.
        foreach (var expected in new[] { (5f, 30), (0f, 30), (0f, 0) })
        {
            game.Ticks(1);
            Assert.Equal(expected, (battery.currentCharge, battery.dischargeRate));
        }
    }

    [Theory]
    [InlineData(0.5f, 20)]
    [InlineData(0.95f, 0)]
    public void A_solar_panel_gives_power_by_day_only(float timeOfDay, int power)
    {
        using var game = Yard.Open();
        TimeOfDay.Instance.NormalizedTime = timeOfDay;
        game.Ticks(2);
        Assert.Equal(power, game.Socket("Solar Panel/Power Out").OutCount.Get());
    }

    [Fact]
    public void A_fuse_powers_its_box_until_it_is_used_up()
    {
        using var game = Yard.Open();
        var box = game.Device<ElectricBox>("Electric Box");
        // With 2.5 of durability the fuse still serves after one tick and must be gone by the
        // fourth.
        game.Put("Fuse", 1, "Inventory", 1).GetPropertyValue("Durability")!.SetFloat(2.5f);

        game.OpenWindowOf(box.Object).Drag("Inventory/Cell 1", "Electric Box/Input/Cell 1").Ticks(1);
        Assert.True(box.IsOpen.Get() && box.OpenRenders[0].Active && !box.Fx!.Active);

        game.CloseWindow().Ticks(3);
        Assert.False(box.Loot.HasItem || box.IsOpen.Get());
        Assert.True(box.CloseRenders[0].Active && box.Fx.Active);
    }
}
