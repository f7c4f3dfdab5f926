/*
 * Plays two worlds at random for 90 seconds each, from a fixed seed, and fails listing any
 * problems.
 */
using Corvanth.Tools;

namespace Corvanth.Tests;

public class SoakTests
{
    [Theory]
    [InlineData("Training")]
    [InlineData("IsLand")]
    public void Random_play_breaks_nothing(string world)
    {
        List<string> problems = Soak.Play(world, seed: 1, seconds: 90f).Problems;

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
