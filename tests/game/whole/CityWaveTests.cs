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

    /// <summary>So many zombies of the wave are followed to the square: most of the first fifty.</summary>
    private const int Followed = 40;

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
        while (came.Count < Followed)
        {
            Assert.True(Clock.Time < start + 180f, $"In three minutes only {came.Count} zombies came to the square.");

            // The player only stands and watches, so is kept on its feet to see the whole wave.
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

        // Each measure leaves room for the wave to come a little otherwise, and fails when it comes from one street or at once.
        var quarters = came.Values.Select(zombie => zombie.Quarter).Distinct().Order().ToArray();
        Assert.True(quarters.Length >= 3, $"The wave came only from {string.Join(", ", quarters)}.");
        Assert.True(mostOnThePlayer <= 3, $"{mostOnThePlayer} zombies were on the player at once in the first half minute.");

        float[] firstTwenty = [.. came.Values.Select(zombie => zombie.Seconds).Order().Take(Followed / 2)];
        int mostInFive = firstTwenty.Max(first => firstTwenty.Count(then => then >= first && then < first + 5f));
        Assert.True(mostInFive <= firstTwenty.Length / 2, $"{mostInFive} of the first {firstTwenty.Length} came within 5 s.");
        Assert.True(firstTwenty[^1] - firstTwenty[0] >= 30f,
            $"The first {firstTwenty.Length} came within {firstTwenty[^1] - firstTwenty[0]:0} s of each other.");
    }
}
