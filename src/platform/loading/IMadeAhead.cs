namespace Corvanth.Platform;

/// <summary>
/// A component that does, in a copy that <see cref="Template.Stock"/> makes ahead of play, the work that its first hook
/// would do there, so that what that makes is settled among the old with the scene's opening rather than made in play.
/// The copy is in no scene and runs no hook; the result must be the same as the hook's.
/// </summary>
public interface IMadeAhead
{
    void MakeAhead();
}
