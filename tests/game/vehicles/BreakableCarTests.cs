/*
 * Checks cars run by TorvaleController: crash damage and loose panels, key hints, lamps, fuel and
 * the final explosion. A test takes the driver's seat through Drive, works the car with keys or
 * sets its health, fuel or lamp settings directly, and then reads the controller, its event
 * handler and the lights. Leaving the seat with E matters in several of them, as it ends the
 * driver's rights and key hints but leaves the brakes on.
 */
namespace Corvanth.Tests;

public class BreakableCarTests
{
    [Fact]
    public void A_crash_costs_health_and_a_panel_which_only_the_driver_can_refit()
    {
        using var game = ProvingGround.Open();
        var car = game.Drive("Breakable Car").Require<TorvaleController>();
        var health = car.Require<CarEventHandler>().Health;
        // Panels that come off leave this collection, so the count taken before the crash shows
        // how many are missing.
        int panels = car.collision.collisionObjects.Count;
        var wall = SceneObject.Create("Wall");
        wall.Position = new Vector3(20f, 1f, 70f);
        wall.Add(new BoxCollider { Size = new Vector3(30f, 4f, 2f) });

        // The key is released once the first damage shows, and the two seconds let the crash
        // settle before health and panels are read.
        game.Hold(Key.W).WaitUntil(() => health.Get() < 100f, 15f).Release(Key.W).Wait(2f);
        Assert.InRange(health.Get(), 88f, 97f);
        Assert.InRange(panels - car.collision.collisionObjects.Count, 1, 2);

        // On foot, R must do nothing. Back in the seat, the same key restores the full number of
        // panels.
        game.Press(Key.E).Press(Key.R);
        Assert.NotEqual(panels, car.collision.collisionObjects.Count);
        game.GetInto(car.Object);
        game.Press(Key.R);
        Assert.Equal(panels, car.collision.collisionObjects.Count);
    }

    /// <summary>
    /// The Ute shows neither set of keys, the Breakable Car only the common ones and the Patrol Car
    /// both.
    /// </summary>
    [Theory]
    [InlineData("Breakable Car", true, false)]
    [InlineData("Patrol Car", true, true)]
    [InlineData("Ute", false, false)]
    public void Its_own_keys_are_shown_in_the_seat_and_go_with_it(string template, bool carKeys, bool patrolKeys)
    {
        using var game = ProvingGround.Open();
        game.Drive(template);
        game.Wait(0.5f);
        Assert.Equal((carKeys, patrolKeys), (game.IsShown("Driving/Keys/Car/Reset"), game.IsShown("Patrol Keys/Siren")));

        game.Press(Key.E).Wait(0.5f);
        Assert.False(game.IsShown("Driving/Keys/Car/Reset") || game.IsShown("Patrol Keys/Siren"));
    }

    // Each custom lamp has its own strength and, flashing, its own speed: at speed 0 a flasher stays at the foot of its flash.
    [Fact]
    public void The_patrol_cars_searchlight_and_flasher_shine_as_their_own_settings_say()
    {
        using var game = ProvingGround.Open();
        var car = game.Drive("Patrol Car").Require<TorvaleController>();
        var set = car.lights.lightConfiguration;
        (set.lampCustomLightIntensity, set.customFlashingSpeed) = ([2.5f], [0f]);
        var flasher = car.Object.Find("roof flasher")!.Require<Model>();
        // Taken before the keys are pressed, this is the value the flasher must still have after
        // 0.7 s with its speed at zero.
        var unlit = flasher.Emission;

        game.Press(Key.Y).Press(Key.U).Wait(0.7f);

        Assert.Equal(2.5f, car.Object.Find("vexlu search lamp")!.Require<Light>().intensity);
        Assert.Equal(unlit, flasher.Emission);
    }

    [Fact]
    public void Its_brake_lamps_light_while_its_brakes_are_on_and_while_it_is_driven_against_its_way()
    {
        using var game = ProvingGround.Open();
        var car = game.Drive("Breakable Car").Require<TorvaleController>();
        var tail = car.Object.Find("vexlu TailLight")!.Require<Light>();
        game.HoldFor(Key.W, 3f);
        Assert.False(tail.Enabled);

        // The car is still rolling forward from the three seconds of W, so S works against its
        // motion and lights the lamps as the brake does.
        game.Hold(Key.S).Wait(0.3f);
        Assert.Equal(0.5f, tail.intensity);
        game.Release(Key.S).Hold(Key.Space).Wait(0.3f);
        Assert.Equal(0.5f, tail.intensity);

        // Left standing, it keeps its brakes on, and its lamps say so.
        game.Release(Key.Space).Press(Key.E).Wait(0.5f);
        Assert.Equal(0.5f, tail.intensity);
    }

    [Fact]
    public void It_burns_fuel_standing_still_and_does_not_pull_without()
    {
        using var game = ProvingGround.Open();
        var car = game.Drive("Breakable Car").Require<TorvaleController>();
        var tank = car.Require<WaterCatcher>().WaterHave;
        tank.Set(2f);
        // The 6.5 s at a standstill must use up the fuel, so that W finds the tank empty. Had any
        // been left, the car would have gathered speed.
        game.Wait(6.5f).HoldFor(Key.W, 2f);
        Assert.Equal(0f, tank.Get());
        Assert.InRange(car.currentVelocity, -0.5f, 0.5f);
    }

    [Fact]
    public void It_puts_the_driver_out_and_explodes_once()
    {
        using var game = ProvingGround.Open();
        var health = game.Drive("Patrol Car").Require<CarEventHandler>().Health;
        health.Set(0f);
        game.Step();
        // Health changes again while already spent, which must not set off a second explosion. The
        // player, put out beside the car, may lose between 1 and 55.
        health.Set(-5f);
        game.Wait(0.5f);

        Assert.False(game.Player.Driving.Get());
        Assert.InRange(game.Player.Health.Get(), 45f, 99f);
    }
}
