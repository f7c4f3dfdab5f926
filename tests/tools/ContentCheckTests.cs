using Corvanth.Tools;

namespace Corvanth.Tests;

public class ContentCheckTests
{
    [Fact]
    public void The_shipped_content_passes_every_check()
    {
        List<string> problems = ContentCheck.FindAll(quick: false);

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
