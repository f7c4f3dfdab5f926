namespace Corvanth.Platform;

/// <summary>Why a service could not do what was asked.</summary>
/// <param name="Code">The service's own code; none when something else went wrong on the way.</param>
/// <param name="Message">For the log, or a tester.</param>
public sealed record ServiceError(int? Code, string Message)
{
    public const int Cancelled = 80002;
}
