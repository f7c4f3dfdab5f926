namespace Corvanth.Tests;

/// <summary>The City's wave as it is met on the square by the trader: from every side, and in a stream.</summary>
public sealed class CityWaveTests
{
    /// <summary>The south side of the square before the trader's shop, with open street round it.</summary>
    private static readonly Vector3 Square = new(190f, 20.7f, 276f);

    /// <summary>A zombie this near has come to the square, from the quarter where it stands then.</summary>
    private const float Near = 20f;

    /// <summary>Zombies this near are on the player.</summary>
    private const float OnThePlayer = 4f;

    [Fact]
    public void The_wave_comes_to_the_square_from_every_side_and_in_a_stream()
    {
        using var game = Playtest.Start("City");
        var mode = game.Find<ZombieManage>();
        var wave = mode.m_AIGroup!;
        game.Teleport(Square).WaitUntil(() => mode.Spawn, 70f);

        // North, east, south or west of the player, and how far into the wave, for each zombie as it comes.
        var came = new Dictionary<AIEventHandler, (char Quarter, float Seconds)>();
        int mostOnThePlayer = 0;
        float start = Clock.Time;
        while (Clock.Time < start + 60f)
        {
            // The player only stands and watches, so is kept on its feet to see the whole minute.
            game.Player.Health.Set(100f);
            Vector3 player = game.Player.Object.Position;
            int onThePlayer = 0;
            foreach (var zombie in wave.AliveAgents)
            {
                Vector3 from = (zombie.Object.Position - player).Flat;
                if (from.Length() < Near && !came.ContainsKey(zombie))
                    came[zombie] = ("NESW"[(int)MathF.Round(Bearing.Of(from) / 90f + 4f) % 4], Clock.Time - start);
                if (from.Length() < OnThePlayer)
                    onThePlayer++;
            }

            if (Clock.Time < start + 30f)
                mostOnThePlayer = Math.Max(mostOnThePlayer, onThePlayer);
            game.Wait(0.1f);
        }

        var quarters = came.Values.Select(zombie => zombie.Quarter).Distinct().Order().ToArray();
        Assert.True(quarters.Length >= 3, $"In the first minute the wave came only from {string.Join(", ", quarters)}.");
        Assert.True(mostOnThePlayer <= 3, $"{mostOnThePlayer} zombies were on the player at once in the first half minute.");

        float[] seconds = [.. came.Values.Select(zombie => zombie.Seconds)];
        int mostInFive = seconds.Max(first => seconds.Count(then => then >= first && then < first + 5f));
        Assert.True(mostInFive <= 6, $"{mostInFive} zombies came to the square within 5 s of each other.");
    }
}
