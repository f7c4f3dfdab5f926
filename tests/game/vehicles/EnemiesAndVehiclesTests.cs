using Corvanth.AI;
using static Corvanth.Tests.Arena;
using static Corvanth.TrevaskAI;

namespace Corvanth.Tests;

public sealed class EnemiesAndVehiclesTests
{
    private static PlayerEventHandler Player => GameController.LocalPlayer!;

    private static SceneObject Park(Playtest game, string template, Vector3 place)
    {
        var vehicle = game.Spawn(template, place);
        game.Step(2);
        return vehicle;
    }

    /// <summary>An enemy set down facing north, that stands still until it sees something.</summary>
    private static void Face(Playtest game, string kind, Vector3 place)
    {
        var enemy = game.Spawn(kind, place, 0f);
        enemy.Get<AISettings>()?.Movement.m_WalkSpeed = 0f;
        enemy.Get<TrevaskAI>()?.StayIdle();
    }

    [Fact]
    public void A_walker_chases_a_player_who_gets_into_a_car_and_beats_on_the_car()
    {
        using var game = Open();
        var car = Park(game, "Medium", At(0, 12));
        var damage = car.Require<DamageHandler>();
        game.Teleport(At(0, 4));
        var walker = game.Post("Drifter Walker", At(0, -6));
        walker.IgnoreStayIdle();
        game.WaitFor(walker, State.attack);

        game.GetInto(car);
        var sounds = game.RecordSounds();
        game.WaitUntil(() => damage.Damage > 0f, 20f);

        Assert.Contains("hit-metal", sounds);
        Assert.Equal(Player.Object, walker.enemyToAttack);
        Assert.InRange(walker.DistanceTo(car.Position), 1f, 3.5f);
        Assert.Equal(100f, Player.Health.Get());
    }

    [Fact]
    public void A_walker_that_sees_a_parked_driver_comes_for_him_and_after_he_gets_out_for_him_on_foot()
    {
        using var game = Open();
        var car = Park(game, "Medium", At(0, 10));
        game.GetInto(car);
        var walker = game.Post("Drifter Walker", At(0, 2));

        game.WaitFor(walker, State.attack, 12f);
        Assert.Equal(Player.Object, walker.enemyToAttack);

        game.Press(Key.E).Step();
        Assert.False(Player.Driving.Get());
        Assert.Equal(Layer.Named("Player"), Player.Object.Layer);
        Assert.False(Player.Require<SeatedPresence>().presence.Enabled);
        game.WaitUntil(() => Player.Health.Get() < 100f, 20f);
        Assert.Equal(Player.Object, walker.enemyToAttack);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(20, true)]
    public void A_walker_with_its_back_to_a_car_hears_the_engine_and_comes(int fuel, bool comes)
    {
        using var game = Open();
        var car = Park(game, "Medium", At(0, 6));
        game.Refuel(car, fuel).GetInto(car);
        var walker = game.Post("Drifter Walker", At(0, -12), 180f);

        game.Wait(25f);

        Assert.Equal(comes, walker.enemyToAttack == Player.Object);
    }

    [Theory]
    [InlineData("Wolf")]
    [InlineData("Roaming Zombie")]
    public void A_creature_runs_down_a_seated_player_and_bites_his_boat_or_car_not_him(string kind)
    {
        using var game = Open();
        var car = Park(game, "Breakable Car", At(0, 10));
        var health = car.Require<EntityEventHandler>().Health;
        float whole = health.Get();
        game.GetInto(car);
        Face(game, kind, At(0, -8));

        game.WaitUntil(() => health.Get() < whole, 30f);

        Assert.Equal(100f, Player.Health.Get());
    }

    [Theory]
    [InlineData("Raider")]
    [InlineData("Soldier")]
    public void A_gunman_fires_at_the_car_the_player_sits_in(string kind)
    {
        using var game = Open();
        var car = Park(game, "Medium", At(0, 10));
        var damage = car.Require<DamageHandler>();
        game.GetInto(car);
        Face(game, kind, At(0, -10));

        game.WaitUntil(() => damage.Damage > 0f, 30f);

        Assert.Equal(100f, Player.Health.Get());
    }

    [Fact]
    public void A_car_driven_into_a_walker_that_comes_at_it_still_knocks_it_about()
    {
        using var game = Open();
        var car = Park(game, "Breakable Car", At(0, -20));
        game.GetInto(car);
        var walker = game.Post("Drifter Walker", At(0, 0), 180f);
        var health = walker.Entity.Health;

        game.HoldFor(Key.W, 5f);

        Assert.True(health.Get() < 100f);
        Assert.Equal(100f, Player.Health.Get());
    }
}
