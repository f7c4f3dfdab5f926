/*
 * Checks that enemies lose, ignore or hold their fire at a player seated in a vehicle, and that a
 * driven car still hurts them. Each test opens its own arena, parks a vehicle, seats the player
 * and sets down an enemy, then lets game time run and reads health, damage or target. The player
 * is seated before the enemy appears, except in the first test, where the attack must already be
 * under way. Player reads shared static state, so it is used only after Open.
 */
using Corvanth.AI;
using static Corvanth.Tests.Arena;
using static Corvanth.TrevaskAI;

namespace Corvanth.Tests;

// A seated player's own colliders are off, so no eye finds him and no blow meant for him lands, on him or on the vehicle.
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
        // Heading 0 looks towards larger second coordinates of At, so a car at At(0, 10) is
        // straight ahead of a gunman at At(0, -10).
        var enemy = game.Spawn(kind, place, 0f);
        // A kind may lack either component; the conditional access then skips that line.
        enemy.Get<AISettings>()?.Movement.m_WalkSpeed = 0f;
        enemy.Get<TrevaskAI>()?.StayIdle();
    }

    [Fact]
    public void A_walker_loses_a_player_who_gets_into_a_car_and_neither_he_nor_the_car_is_struck()
    {
        using var game = Open();
        var car = Park(game, "Medium", At(0, 12));
        var damage = car.Require<DamageHandler>();
        game.Teleport(At(0, 4));
        var walker = game.Post("Drifter Walker", At(0, -6));
        walker.IgnoreStayIdle();
        // Without this wait the test would show only that a seated player isn't found, not that a
        // hunted one is lost.
        game.WaitFor(walker, State.attack);

        game.GetInto(car);
        // The further 15 s leave time for a late blow to land.
        game.WaitUntil(() => walker.enemyToAttack is null, 5f).Wait(15f);

        // Damage counts up from 0, while health counts down from 100.
        Assert.Equal((0f, 100f), (damage.Damage, Player.Health.Get()));
    }

    [Fact]
    public void A_walker_passes_over_a_parked_driver_and_comes_for_him_once_he_gets_out()
    {
        using var game = Open();
        var car = Park(game, "Medium", At(0, 10));
        game.GetInto(car);
        var walker = game.Post("Drifter Walker", At(0, 2));

        game.Wait(8f);
        Assert.Equal(State.normal, walker.state);

        game.Press(Key.E).Step();
        Assert.False(Player.Driving.Get());
        game.WaitUntil(() => Player.Health.Get() < 100f, 20f);
        Assert.Equal(Player.Object, walker.enemyToAttack);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(20, true)]
    public void A_walker_with_its_back_to_a_car_hears_the_engine_and_comes_to_look(int fuel, bool comes)
    {
        using var game = Open();
        var car = Park(game, "Medium", At(0, 6));
        game.Refuel(car, fuel).GetInto(car);
        var walker = game.Post("Drifter Walker", At(0, -12), 180f);

        game.Wait(25f);

        // The walker starts 18 m off, so under 10 m means that it came at least 8 m nearer.
        Assert.Equal(comes, walker.DistanceTo(car.Position) < 10f);
        Assert.Null(walker.enemyToAttack);
    }

    [Theory]
    [InlineData("Wolf")]
    [InlineData("Roaming Zombie")]
    [InlineData("Raider")]
    public void A_creature_takes_no_notice_of_a_seated_player(string kind)
    {
        using var game = Open();
        var car = Park(game, "Breakable Car", At(0, 6));
        var health = car.Require<EntityEventHandler>().Health;
        // Read before anything can strike, so the test doesn't depend on what full health is for
        // this car.
        float whole = health.Get();
        game.GetInto(car);
        Face(game, kind, At(0, 2));

        game.Wait(10f);

        Assert.False(game.Find(kind).Require<AISettings>().Detection.HasTarget());
        Assert.Equal((whole, 100f), (health.Get(), Player.Health.Get()));
    }

    [Theory]
    [InlineData("Raider")]
    [InlineData("Soldier")]
    public void A_gunman_holds_his_fire_at_a_car_with_the_player_in_it(string kind)
    {
        using var game = Open();
        var car = Park(game, "Medium", At(0, 10));
        var damage = car.Require<DamageHandler>();
        game.GetInto(car);
        Face(game, kind, At(0, -10));

        game.Wait(15f);

        Assert.Equal((0f, 100f), (damage.Damage, Player.Health.Get()));
    }

    [Fact]
    public void A_car_driven_into_a_walker_that_comes_at_it_still_knocks_it_about()
    {
        using var game = Open();
        var car = Park(game, "Breakable Car", At(0, -20));
        game.GetInto(car);
        // Heading 180 turns the walker towards the car, 20 m to the south.
        var walker = game.Post("Drifter Walker", At(0, 0), 180f);
        var health = walker.Entity.Health;

        game.HoldFor(Key.W, 5f);

        Assert.True(health.Get() < 100f);
        Assert.Equal(100f, Player.Health.Get());
    }
}
