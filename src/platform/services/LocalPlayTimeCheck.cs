/*
 * Answers a play-time check through the callback from Initialise, which is looked up only when the
 * reply is delivered; with none set by then, the reply goes nowhere.
 */
namespace Corvanth.Platform;

/// <summary>Lets everybody in, and asks nothing.</summary>
public sealed class LocalPlayTimeCheck : IPlayTimeCheck
{
    private Action<int, string>? _callback;

    public void Initialise(string gameId, bool showSwitchAccount, Action<int, string> callback) => _callback = callback;

    public void Start(string playerId)
    {
        // A scripted failure has already queued its own reply, so entry is posted only without
        // one.
        if (!ServiceReplies.FailsByScript(error => _callback?.Invoke(error.Code ?? 0, error.Message)))
            ServiceReplies.Post(() => _callback?.Invoke(IPlayTimeCheck.MayEnter, "no play-time check in this build"));
    }

    public void GameEntered() => Log.Debug("No play time is counted in this build.");
}
