namespace Corvanth.Platform;

/// <summary>Mistakes in content. Where it is known, each begins with the file and line.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message) => Problems = [message];

    public ContentException(IReadOnlyList<string> problems)
        : base(string.Join('\n', problems)) => Problems = problems;

    /// <summary>One a mistake: reading goes on past a mistake in one field, component or child to find the rest.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>Does the work for each, and then throws once with every mistake that it met, if any.</summary>
    internal static void Gather<T>(IEnumerable<T> each, Action<T> work)
    {
        List<string>? problems = null;
        foreach (T one in each)
        {
            try
            {
                work(one);
            }
            catch (ContentException mistake)
            {
                (problems ??= []).AddRange(mistake.Problems);
            }
        }

        if (problems is not null)
            throw new ContentException(problems);
    }
}
