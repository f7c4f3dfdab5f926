/*
 * Runs one night from dusk to day against a player standing in a closed hut, with cannibals and
 * runners placed outside. A listener attached before the hut goes up collects each blow, and the
 * test ends by asking for an empty list, a living player and a player who hasn't been moved.
 */
using Corvanth.AI;

namespace Corvanth.Tests;

/// <summary>What a careful newcomer to "IsLand" meets on the beach where they land, when the first night falls.</summary>
public sealed class FirstNightTests
{
    private const float Deck = SurvivalVerbs.HutFloor;

    /// <summary>Level sand a few steps inland of the first landing place. The door faces the sea.</summary>
    private static readonly Vector3 Site = new(257f, 20.4f, 243f);

    [Fact]
    public void A_player_shut_in_a_hut_by_the_landing_beach_lives_through_the_first_night()
    {
        using var game = Playtest.Start("IsLand");
        game.FrameSeconds = 0.05f;
        var player = game.Wait(3f).Player;
        var blows = new List<string>();
        player.ChangeHealth.AddListener(change =>
        {
            // Loss of health without a damager, such as hunger might cause, is left out, as is
            // harm the player does itself.
            if (change.Delta < 0f && change.Damager is { } enemy && enemy != player)
                blows.Add($"{enemy.Object.Name} at {TimeOfDay.Instance.NormalizedTime * 24f:F1} h");
        });

        PutUpAHutAndShutTheDoor(game);
        // 0.74 of a day is 17.76 h, which a blow at that moment would report as 17.8 h.
        TimeOfDay.Instance.NormalizedTime = 0.74f;
        foreach (var (x, z) in new[] { (0f, -6f), (4f, 4f), (-4f, 4f) })
            game.Spawn("Cannibal", At(x, 0f, z));
        foreach (float x in new[] { -3f, 3f })
            game.Spawn("Runner", At(x, 0f, -10f)).Require<TrevaskAI>().SetTarget(player.Object);

        // After the first minute the frames are twice as long, so the rest of the night takes
        // fewer of them.
        game.Wait(60f).FrameSeconds = 0.1f;
        game.WaitUntil(() => TimeOfDay.Instance.State.Get() == ET.TimeOfDay.Day, 13f * 60f);

        Assert.Empty(blows);
        Assert.True(player.Health.Get() > 0f);
        // WalkTo may stop up to 0.3 m from this spot, so the limit of 0.5 m leaves little room for
        // being pushed about.
        Assert.InRange(Vector3.Distance(player.Object.Position, At(0.9f, Deck, 0.9f)), 0f, 0.5f);
    }

    private static Vector3 At(float x, float y, float z) => Site + new Vector3(x, y, z);

    private static void PutUpAHutAndShutTheDoor(Playtest game)
    {
        game.Give("Wood", 900).Give("Stone", 300).Give("Building Plan").Give("Wooden Door");
        game.PutUpAHut(Site).WalkTo(At(0.9f, Deck, 0.9f), within: 0.3f);
    }
}
