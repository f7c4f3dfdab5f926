using Corvanth.Building;

namespace Corvanth.Tests;

/// <summary>
/// Zombie mode as a newcomer plays it, by keys and mouse alone: from the spawn to the trader, a pistol and its rounds, out
/// into the street, and through the wave's first minute on the move.
/// </summary>
public sealed class CityNewcomerTests
{
    /// <summary>A zombie nearer than this is run from.</summary>
    private const float TooClose = 6f;

    /// <summary>A zombie nearer than this is shot.</summary>
    private const float Range = 16f;

    /// <summary>Turns off the straight way from a zombie, in degrees, tried in order when running from it.</summary>
    private static readonly float[] Swerves = [0f, -35f, 35f, -70f, 70f, -110f, 110f];

    /// <summary>Heights above the feet at which the way ahead must be clear.</summary>
    private static readonly float[] Clearances = [0.4f, 1f];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_newcomer_arms_at_the_trader_and_outlasts_the_first_minute_of_the_wave(int seed)
    {
        using var game = Playtest.Start("City", options => options with { Seed = seed });
        var mode = game.Find<ZombieManage>();

        ReachTheTrader(game);
        Assert.True(Clock.Time < 20f, $"The trader was reached only after {Clock.Time:0} s.");
        Assert.True(mode.StartTimeEnd >= 30, $"Only {mode.StartTimeEnd} s were left to buy in.");

        game.Click("Shop/Recipe Slot (Pistol)/Buy");
        game.Click("Shop/Recipe Slot (Pistol Round)").Wait(0.2f).Click("Goods/Buy").Click("Goods/Buy");
        game.CloseWindow().Draw("Pistol").Press("Reload").Wait(2.5f);
        Assert.Equal(12, game.Weapon.GetAmmunitionCurrent());

        GoOutIntoTheStreet(game);
        Assert.False(mode.Spawn, "The wave came before the player was out of the shop.");
        game.WaitUntil(() => mode.Spawn, 60f);

        float end = Clock.Time + 60f;
        while (Clock.Time < end)
        {
            Assert.True(game.Player.Health.Get() > 0f, $"The player fell {60f - (end - Clock.Time):0} s into the wave.");
            Fight(game, mode.m_AIGroup!);
        }
    }

    private static SceneObject Door(Playtest game) => game.Find("Trader Shop").Find("Doorway")!;

    private static void ReachTheTrader(Playtest game)
    {
        var door = Door(game);
        Assert.True(door.GetAllInChildren<DoorLeaf>().All(leaf => leaf.Open), "The trader's door is shut.");
        game.WalkBy(door.ToWorldPoint(new Vector3(0f, 0f, 1.3f)));
        game.WalkBy(door.ToWorldPoint(new Vector3(0f, 0f, -1.5f)));

        var trader = game.Find("Town/Trader");
        game.WalkBy(trader.ToWorldPoint(new Vector3(0f, 0f, 2.2f)));
        game.TurnTowards(trader.Position + Vector3.Up * 1.4f).Press("Interact").Wait(0.3f);
    }

    /// <summary>Out of the door and onto the open square before it.</summary>
    private static void GoOutIntoTheStreet(Playtest game)
    {
        var door = Door(game);
        game.WalkBy(door.ToWorldPoint(new Vector3(0f, 0f, -1f)));
        game.WalkBy(door.ToWorldPoint(new Vector3(0f, 0f, 3f)));
        game.WalkBy(door.ToWorldPoint(new Vector3(0f, 0f, 7f)));
    }

    /// <summary>Runs from a zombie that comes too close, refills the pistol when it is empty, and shoots one in range.</summary>
    private static void Fight(Playtest game, AISpawn wave)
    {
        if (Nearest(game, wave, TooClose) is { } close)
            RunFrom(game, close);
        else if (game.Weapon.GetAmmunitionCurrent() == 0 && game.Carried("Pistol Round") > 0)
            game.Press("Reload").Wait(0.3f);
        else if (Nearest(game, wave, Range) is { } zombie)
            game.TurnTowards(zombie.Position + Vector3.Up * 0.05f).Press("Fire").Wait(0.1f);
        else
            game.Wait(0.3f);
    }

    /// <summary>Turns away from the zombie, to the first way with room to run, and runs for a second.</summary>
    private static void RunFrom(Playtest game, SceneObject zombie)
    {
        Vector3 from = game.Player.Object.Position;
        Vector3 away = (from - zombie.Position).Flat.Normalized;
        Vector3 way = Array.ConvertAll(Swerves, swerve => Vector3.Transform(away, Quaternion.Euler(0f, swerve, 0f)))
            .FirstOrDefault(way => Array.TrueForAll(Clearances, height => !Physics.CastRay(
                new Ray(from + Vector3.Up * height, way), 8f, out _, LayerMask.Of("Default"))), away);
        game.TurnTo(Bearing.Of(way), within: 5f).Hold(Key.LeftShift, Key.W).Wait(1f).Release(Key.LeftShift, Key.W);
    }

    /// <summary>The head of the nearest standing zombie of the wave within so many metres.</summary>
    private static SceneObject? Nearest(Playtest game, AISpawn wave, float within)
    {
        SceneObject? nearest = null;
        float best = within;
        foreach (var zombie in wave.AliveAgents)
        {
            float metres = Vector3.Distance(zombie.Object.Position, game.Player.Object.Position);
            if (zombie.Health.Get() > 0f && metres < best && zombie.Object.Find("Hips/Spine/Chest/Head") is { } head)
                (nearest, best) = (head, metres);
        }

        return nearest;
    }
}
