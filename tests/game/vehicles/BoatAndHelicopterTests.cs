/*
 * Drives helicopters and boats as a player would, by keys or by button requests, and checks lift,
 * fuel, landing damage and the on-screen controls. Drive or GetInto puts the player in the seat,
 * and E takes him out again. Flight and sailing are judged by wide ranges of position, since they
 * come from simulated physics, while fuel counts and control visibility are exact.
 */
namespace Corvanth.Tests;

public class BoatAndHelicopterTests
{
    [Theory]
    [InlineData("Medium", true)]
    [InlineData("Helicopter", false)]
    public void The_driving_buttons_show_in_a_car_and_stay_hidden_in_a_helicopter(string vehicle, bool shown)
    {
        using var game = ProvingGround.Open(options => options with { Touch = true });
        game.Drive(vehicle);
        // The on-foot buttons under Touch/Actions must be hidden in either vehicle; only the
        // driving buttons differ. Leaving the seat reverses both.
        Assert.Equal((shown, false), (game.Step().IsShown("Situation/View"), game.IsShown("Touch/Actions/Body")));

        game.Press(Key.E).Wait(0.5f);
        Assert.Equal((false, true), (game.IsShown("Situation/View"), game.IsShown("Touch/Actions/Body")));
    }

    [Fact]
    public void The_helicopter_lifts_flies_and_stops_when_it_is_left()
    {
        using var game = ProvingGround.Open();
        var craft = game.Drive("Helicopter").Require<HelicopterController>();
        // The requests go straight to the controller with no step between them, so the force
        // checked below comes from these six calls alone.
        for (int request = 0; request < 5; request++)
            craft.OnPressed(PressedKeyCode.SpeedUpPressed);
        craft.OnPressed(PressedKeyCode.SpeedDownPressed);
        Assert.Equal(0.38f, craft.EngineForce, 0.001f);
        Assert.Equal("249", game.Wait(0.1f).TextOf("Bars/Gas/Value"));

        game.Hold(Key.Space).WaitUntil(() => craft.EngineForce > 21f).Release(Key.Space).HoldFor(Key.W, 4f);
        Assert.InRange(craft.Object.Position.Y, 15f, 100f);
        Assert.InRange(craft.Object.Position.Z, 50f, 300f);
        Assert.Equal(248, craft.FuelCount);

        // No time passes between leaving and the check, so the engine force must drop to zero at
        // once rather than wind down.
        game.Press(Key.E);
        Assert.Equal(0f, craft.EngineForce);
    }

    [Fact]
    public void A_gentle_landing_costs_nothing_and_a_fall_does()
    {
        using var game = ProvingGround.Open();
        // One starts a metre up and the other forty, set 40 m apart sideways. The first must keep
        // its full 100 and the second lose at least 10.
        var gentle = game.Spawn("Helicopter", new Vector3(20f, 1f, 0f)).Require<EntityEventHandler>();
        var fallen = game.Spawn("Helicopter", new Vector3(-20f, 40f, 0f)).Require<EntityEventHandler>();
        game.Wait(6f);
        Assert.Equal(100f, gentle.Health.Get());
        Assert.InRange(fallen.Health.Get(), 0f, 90f);
    }

    [Theory]
    [InlineData("Motor Boat")]
    [InlineData("Fishing Boat")]
    public void A_boat_sails_until_its_slot_is_empty_and_stays_afloat(string name)
    {
        using var game = Playtest.Start("Training").Wait(0.2f);
        SceneObject boat = game.Find(name);
        Vector3 mooring = boat.Position;
        game.Refuel(boat, 3).GetInto(boat);
        // One of the three units leaves the slot as soon as the boat is boarded, so the gauge
        // reads 2.
        Assert.Equal("2", game.Wait(0.1f).TextOf("Bars/Gas/Value"));

        game.HoldFor(Key.W, 4f).Hold(Key.W, Key.A).Wait(6.5f);
        Assert.Null(boat.GetInChildren<Fuel>()!.InputHolder.CurrentItem);
        Assert.Equal("0", game.TextOf("Bars/Gas/Value"));
        Assert.InRange(Vector3.Distance(boat.Position, mooring), 15f, 150f);
        Assert.InRange(boat.Position.Y - mooring.Y, -0.4f, 0.4f);
        // An upward component of 0.9 allows a tilt of about 26 degrees, so a capsized boat fails
        // here.
        Assert.InRange(boat.Up.Y, 0.9f, 1f);
    }

    [Fact]
    public void A_craft_that_is_destroyed_ejects_nobody_from_a_car_and_refuses_its_door()
    {
        using var game = ProvingGround.Open();
        SceneObject boat = game.Spawn("BoatMotor", new Vector3(-20f, 0.5f, 0f));
        game.Drive("Medium");
        // The player sits in a car, so the boat's destruction must not touch his driving state.
        // Once he is on foot, the wreck must refuse him.
        boat.Require<HitBox>().ReceiveDamage(new HealthEventData(-5000f));
        Assert.True(game.Step().Player.Driving.Get());

        game.Press(Key.E);
        Assert.Throws<PlaytestException>(() => game.GetInto(boat));
    }
}
