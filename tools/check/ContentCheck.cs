namespace Corvanth.Tools;

/// <summary>One of the things that <c>./dev check</c> looks for.</summary>
public abstract class ContentCheck
{
    /// <summary>Whether it only reads content, and so belongs in <c>--quick</c> too.</summary>
    public virtual bool IsQuick => true;

    public static int Report(bool quick)
    {
        List<string> problems = FindAll(quick);
        problems.ForEach(problem => Console.Error.WriteLine($"error: {problem}"));
        Console.WriteLine(problems.Count == 0 ? "The content is sound." : $"{problems.Count} problems.");
        return problems.Count == 0 ? 0 : 1;
    }

    public static List<string> FindAll(bool quick)
    {
        List<string> problems = [];
        foreach (ContentCheck check in Discover.All<ContentCheck>().Where(check => check.IsQuick || !quick))
        {
            problems.AddRange(Attempt(() =>
            {
                using Playtest game = Playtest.Begin();
                foreach (string problem in check.Problems(game))
                    problems.Add(problem);
            }));
        }

        return [.. problems.Distinct()];
    }

    /// <summary>Called in a run of its own, with no scene open.</summary>
    protected abstract IEnumerable<string> Problems(Playtest game);

    /// <summary>What the work throws, if anything, as a problem.</summary>
    protected static IEnumerable<string> Attempt(Action work, string prefix = "")
    {
        try
        {
            work();
            return [];
        }
        catch (Exception error)
        {
            return [error is ContentException ? error.Message : prefix + (error is PlaytestException ? error.Message : error)];
        }
    }
}
