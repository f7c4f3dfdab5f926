namespace Corvanth.Tests;

public class BreakableCarTests
{
    [Fact]
    public void A_crash_costs_health_and_a_panel_which_only_the_driver_can_refit()
    {
        using var game = ProvingGround.Open();
        var car = game.Drive("Breakable Car").Require<TorvaleController>();
        var health = car.Require<CarEventHandler>().Health;
        int panels = car.collision.collisionObjects.Count;
        var wall = SceneObject.Create("Wall");
        wall.Position = new Vector3(20f, 1f, 70f);
        wall.Add(new BoxCollider { Size = new Vector3(30f, 4f, 2f) });

        game.Hold(Key.W).WaitUntil(() => health.Get() < 100f, 15f).Release(Key.W).Wait(2f);
        Assert.InRange(health.Get(), 88f, 97f);
        Assert.InRange(panels - car.collision.collisionObjects.Count, 1, 2);

        game.Press(Key.E).Press(Key.R);
        Assert.NotEqual(panels, car.collision.collisionObjects.Count);
        game.GetInto(car.Object);
        game.Press(Key.R);
        Assert.Equal(panels, car.collision.collisionObjects.Count);
    }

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

    [Fact]
    public void It_burns_fuel_standing_still_and_does_not_pull_without()
    {
        using var game = ProvingGround.Open();
        var car = game.Drive("Breakable Car").Require<TorvaleController>();
        var tank = car.Require<WaterCatcher>().WaterHave;
        tank.Set(2f);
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
        health.Set(-5f);
        game.Wait(0.5f);

        Assert.False(game.Player.Driving.Get());
        Assert.InRange(game.Player.Health.Get(), 45f, 99f);
    }
}
