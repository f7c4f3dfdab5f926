/*
 * Lays, breaks and restores links between sockets, by hand with the connector or pipes and
 * directly through code. A cable begun at one socket stays pending on the player as LinePoint, and
 * its corners gather in the line's points until a matching socket completes it. Dropping the tool
 * or losing the device has to clear that pending state. Power is read only after ticks have
 * passed, as a new or broken link shows its effect then.
 */
using System.Globalization;

namespace Corvanth.Tests;

public sealed class WiringTests
{
    [Fact]
    public void A_cable_is_laid_round_a_corner_and_unlinked_by_holding_fire()
    {
        using var game = Yard.Open().Holding("Connector");
        var (output, input) = (game.Socket("Wind Turbine/Power Out"), game.Socket("Floodlight/Power In"));

        game.AimAtDevice(game.Device("Pump"));
        Assert.True(game.Socket("Pump/Power In").IsShown);
        Assert.False(game.Socket("Pump/Water Out").IsShown);

        // The cable starts at an input, so other inputs can no longer complete it. That is why the
        // power inputs of the pump and the battery stay hidden from here on.
        game.ClickSocket(input).Face(0f, 60f).Wait(0.3f).Press("Fire");
        Assert.False(game.Socket("Pump/Power In").IsShown);
        // The label is written with a point as decimal mark, so it is parsed without regard to the
        // machine's culture. It must equal the 20 m of a cable less the length already used.
        float left = float.Parse(game.TextOf("Cable Left/Metres"), CultureInfo.InvariantCulture);
        Assert.Equal(20f - input.GetDistance(), left, 0.01f);
        game.AimAtDevice(game.Device("Battery"));
        Assert.False(game.Socket("Battery/Power In").IsShown);
        Assert.Empty(input.FinishedCable);

        game.AimAtDevice(output.ed.Object).LookAt(output.ed.Object.Position + Vector3.Up * 0.6f).Wait(0.3f);
        game.LookAt(output.Object.Position).Wait(0.3f).Press("Fire").Ticks(2);
        // The finished cable runs in the order it was laid, so it begins at the input and ends at
        // the output, with the corner between them.
        Assert.Equal([input.Object.Position, output.Object.Position], [input.FinishedCable[0], input.FinishedCable[^1]]);
        Assert.True(game.Device("Floodlight/Light").Active);

        game.AimAtSocket(input);
        Assert.Equal(("60", "Wind Turbine"), (game.TextOf("Socket/Power/Value"), game.TextOf("Socket/Link/Value")));
        // Fire has to be held to unlink, and the tick afterwards lets the loss of power reach the
        // lamp and the label.
        game.HoldFor(Key.MouseLeft, 1.2f).Ticks(1);
        Assert.Equal(("0", "Empty"), (game.TextOf("Socket/Power/Value"), game.TextOf("Socket/Link/Value")));
        Assert.False(output.IsLinked || game.Device("Floodlight/Light").Active);
    }

    [Theory]
    [InlineData("Connector", "Small Generator/Power Out", "Pump/Power In")]
    [InlineData("Water Pipes", "Pump/Water Out", "Water Tank/Water In")]
    public void On_a_touch_screen_the_wiring_button_shows_with_either_tool_and_lays_a_cable(string tool, string from, string to)
    {
        using var game = Playtest.Start("Training", options => options with { Touch = true }).EmptyPockets().Wait(1.1f);
        Assert.False(game.IsShown("Wiring/Link"));
        game.Holding(tool);
        // The wiring button takes the place of the fire button while a wiring tool is in hand; the
        // rifle below swaps them back.
        Assert.Equal((true, false), (game.IsShown("Wiring/Link"), game.IsShown("Weapon/Fire")));

        var (start, end) = (game.Socket(from), game.Socket(to));
        game.AimAtSocketBeside(start).Click("Wiring/Link").AimAtSocketBeside(end).Click("Wiring/Link").Step(2);
        Assert.True(start.IsLinked && end.IsLinked);

        game.Holding("Rifle");
        Assert.Equal((false, true), (game.IsShown("Wiring/Link"), game.IsShown("Weapon/Fire")));
    }

    [Fact]
    public void A_cable_that_has_run_out_takes_no_corner_but_still_completes()
    {
        using var game = Yard.Open().Holding("Connector");
        var start = game.Socket("Small Generator/Power Out");

        // 21 m to one side and 6 m back is about 21.8 m away, beyond the 20 m of a cable.
        game.ClickSocket(start).Teleport(start.Object.Position + Vector3.Right * 21f + Vector3.Back * 6f);
        game.Face(0f, 60f).Wait(0.5f);
        int vertices = start.m_Line.points.Count;
        game.Press("Fire");
        // The count of points is the same as before the press, so no corner was added with 0.00 m
        // left.
        Assert.Equal(("0.00", vertices), (game.TextOf("Cable Left/Metres"), start.m_Line.points.Count));

        game.ClickSocket(game.Socket("Pump/Power In"));
        Assert.True(start.IsLinked);
    }

    [Fact]
    public void A_pending_cable_is_abandoned_with_the_tool_or_with_its_device()
    {
        using var game = Yard.Open().Holding("Connector");
        var start = game.Socket("Battery/Power Out");

        // Changing tools must clear both the drawn points and the player's pending socket, or the
        // pipes would carry on a power cable.
        game.ClickSocket(start).Holding("Water Pipes");
        Assert.Empty(start.m_Line.points);
        Assert.Null(game.Player.LinePoint.Get());

        game.ClickSocket(game.Socket("Pump/Water Out"));
        Assert.NotNull(game.Player.LinePoint.Get());
        // Here the tool stays in hand and the device goes instead, so the pending socket has to be
        // let go by its own removal.
        game.Device("Pump").Remove();
        game.Wait(0.3f);
        Assert.Null(game.Player.LinePoint.Get());
    }

    [Fact]
    public void Removing_a_source_frees_its_peer_and_a_ring_is_counted_once()
    {
        using var game = Yard.Open().Link("Wind Turbine/Power Out", "Pump/Power In");
        game.Link("Relay/Power Out", "Floodlight/Power In", "Floodlight/Power Out", "Relay/Power In").Ticks(1);
        // Relay and floodlight feed each other, so following the links leads back to the start.
        // The sum must end there at 15 rather than add the same demand again.
        Assert.Equal(15, game.Device<TrailingFrog>("Relay").GetAllConsumption());
        Assert.True(game.Device<WaterPump>("Pump").isPowered.Get());

        game.Device("Wind Turbine").Remove();
        game.Ticks(2);
        // The link is held at both ends: removing the turbine must also free the pump's socket,
        // not just cut its power.
        Assert.False(game.Socket("Pump/Power In").IsLinked || game.Device<WaterPump>("Pump").isPowered.Get());
    }

    [Theory]
    [InlineData(0.005f, true)]
    [InlineData(0.02f, false)]
    public void A_loose_line_is_relinked_if_it_ends_within_a_centimetre(float miss, bool linked)
    {
        using var game = Yard.Open();
        var (output, input) = (game.Socket("Wind Turbine/Power Out"), game.Socket("Turret/Power In"));
        // The points are added straight to the output, so a line is there but no link yet. Its end
        // misses the input by 5 mm or 20 mm, either side of the 1 cm limit.
        output.AddPoint(output.Object.Position);
        output.AddPoint(input.Object.Position + Vector3.Up * miss);

        Cables.Relink();
        input.ed.SetAllInPower(20);

        // Putting 20 in on the turret's side must leave the turbine's output at 60, whether or not
        // the line was linked.
        Assert.Equal((linked, 60), (input.IsLinked, output.OutCount.Get()));
    }

    [Fact]
    public void A_ceiling_lamp_hangs_from_a_ceiling_and_not_from_the_ground()
    {
        using var game = Yard.Open().Holding("Ceiling Lamp");
        game.Teleport(game.Device("Shed").Position + new Vector3(0.8f, 0f, -1.5f));
        // A positive pitch looks down, so this press is aimed at the ground and must build
        // nothing; the same lamp then goes up at -45, towards the shed's ceiling.
        game.Face(0f, 50f).Wait(0.3f).Press("Fire").Wait(1f);
        Assert.Null(game.Find("Building").GetInChildren<PowerLight>());

        game.Face(0f, -45f).Wait(0.3f).Press("Fire").Wait(0.3f);
        Assert.NotNull(game.Find("Building").GetInChildren<PowerLight>());
    }

    [Fact]
    public void The_example_house_runs_by_itself()
    {
        using var game = Playtest.Start("Building").Wait(20f);
        var house = game.Find("House Utilities");

        Assert.True(house.Find("Porch Lamp/Light")!.Active && house.Find("Room Lamp/Light")!.Active);
        Assert.True(house.Find("Small Planter/Potato")!.Require<PlantGrowth>().Maturity > 33f);
    }
}
