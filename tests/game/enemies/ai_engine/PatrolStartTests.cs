/*
 * Opens the island at the village and checks that, within 30 s, over half of the enabled agents
 * end up more than 2 m from where they stood.
 */
namespace Corvanth.Tests;

public class PatrolStartTests
{
    /// <summary>The village green.</summary>
    private static readonly Vector3 Green = new(380f, 22.6f, 340f);

    [Fact]
    public void The_village_zombies_set_out_on_their_patrols_as_the_island_opens()
    {
        using var game = Playtest.Start("IsLand").Teleport(Green).Wait(1f);
        var awake = Scene.FindAll<TrevaskAI>().FindAll(agent => agent.Enabled);
        var starts = awake.ConvertAll(agent => agent.Object.Position);

        game.Wait(30f);

        int moved = awake.Where((agent, i) => Vector3.Distance(agent.Object.Position, starts[i]) > 2f).Count();
        // Doubling avoids a rounded half: 3 of 5 pass, but 2 of 4 don't.
        Assert.True(awake.Count > 0 && moved * 2 > awake.Count, $"{moved} of {awake.Count} moved");
    }
}
