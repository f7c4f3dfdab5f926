namespace Corvanth.Tools;

/// <summary>One of the things that <c>./dev check</c> looks for. Every mistake it reports begins with its file and line.</summary>
public abstract class ContentCheck
{
    /// <summary>Where the content written in a test comes from.</summary>
    public const string FixtureFile = "fixture.yaml";

    /// <summary>Whether it only reads content, and so belongs in <c>--quick</c> too.</summary>
    public virtual bool IsQuick => true;

    /// <summary>
    /// With content written in a test, only what that content defines is looked at; the shipped content is still there for it
    /// to refer to, and to be the worlds in which its items are had.
    /// </summary>
    protected bool IsFixture { get; private set; }

    public static int Report(bool quick)
    {
        List<string> problems = FindAll(quick);
        problems.ForEach(problem => Console.Error.WriteLine($"error: {problem}"));
        Console.WriteLine(problems.Count switch
        {
            0 => "The content is sound.",
            1 => "1 problem.",
            var count => $"{count} problems.",
        });
        return problems.Count == 0 ? 0 : 1;
    }

    /// <param name="fixture">Content to add on top of the shipped content, as a test writes it.</param>
    /// <param name="only">The checks to run; all of them when none is named.</param>
    public static List<string> FindAll(bool quick, string fixture = "", params Type[] only)
    {
        List<string> problems = [];
        var checks = Discover.All<ContentCheck>()
            .Where(check => (check.IsQuick || !quick) && (only.Length == 0 || only.Contains(check.GetType())));
        foreach (ContentCheck check in checks)
        {
            check.IsFixture = fixture.Length > 0;
            problems.AddRange(Attempt(() =>
            {
                using Playtest game = Playtest.BeginChecking(fixture);
                foreach (string problem in check.Problems(game))
                    problems.Add(problem);
            }));
        }

        return [.. problems.Distinct()];
    }

    /// <summary>Called in a run of its own, with no scene open.</summary>
    protected abstract IEnumerable<string> Problems(Playtest game);

    /// <summary>Whether a definition, or what is written at that place, is to be looked at in this run.</summary>
    protected bool Looks(DataNode? written) => !IsFixture || written?.File == FixtureFile;

    /// <summary>The problem with the file and line in front, where there are any.</summary>
    protected static string At(DataNode? written, string problem) => written?.Error(problem).Message ?? problem;

    /// <summary>What the work throws, if anything, as problems: a mistake in content as it stands, else placed there.</summary>
    protected static IEnumerable<string> Attempt(Action work, DataNode? place = null, string prefix = "")
    {
        try
        {
            work();
            return [];
        }
        catch (ContentException error)
        {
            return error.Problems;
        }
        catch (Exception error)
        {
            return [At(place, prefix + (error is PlaytestException ? error.Message : error))];
        }
    }
}
