/*
 * Acts out rewarded videos with an AdvertPanel. AutoLoad records placements, Show opens the panel
 * for a ready one, and the panel's answer comes back to Finish. A countdown watched to its end
 * reports Started, Ended, Reward and Closed in that order; a cancelled one reports just Started
 * and Closed.
 */
using static Corvanth.Platform.AdvertEvent;

namespace Corvanth.Platform;

/// <summary>Shows a short countdown in place of an advert, and rewards whoever sits through it.</summary>
public sealed class LocalAdverts : IAdverts
{
    public enum Fault { None, NotReady, LoadFails, PlaybackFails }

    private readonly HashSet<string> _placements = [];
    private AdvertPanel? _panel;
    private bool _logs;

    public event Action<AdvertEvent>? Reported;

    /// <summary>How it goes wrong from now on, for trying out the game's answer.</summary>
    public Fault ScriptedFault { get; set; }

    public void SetChannel(string channel) => Log.Debug($"The advert channel is {channel}.");

    public void SetDebugLogging(bool on) => _logs = on;

    public void Initialise(string appId, string appKey) => Log.Debug("Adverts are a local countdown.");

    public void AutoLoad(IEnumerable<string> placementIds)
    {
        foreach (string id in placementIds)
        {
            // Added even when loading is scripted to fail, so the placement becomes ready once the
            // fault is cleared, without another AutoLoad.
            _placements.Add(id);
            if (ScriptedFault == Fault.LoadFails)
                Report(Kind.LoadFailed, id, new ServiceError(1, "the video could not be loaded"));
            else
                Report(Kind.Loaded, id);
        }
    }

    /// <summary>
    /// PlaybackFails still counts as ready, since Show must get past this test to report that
    /// failure.
    /// </summary>
    public bool IsReady(string placementId) =>
        _placements.Contains(placementId) && ScriptedFault is not (Fault.NotReady or Fault.LoadFails);

    public string StatusOf(string placementId) => IsReady(placementId) ? "ready" : "not ready";

    public void Show(string placementId)
    {
        // One panel serves all placements, so a Show during a countdown is dropped without an
        // event.
        if (_panel.Exists || !IsReady(placementId))
            return;

        if (ScriptedFault == Fault.PlaybackFails)
        {
            Report(Kind.PlaybackFailed, placementId, new ServiceError(2, "the video could not be played"));
            return;
        }

        _panel = AdvertPanel.Show(watched => Finish(placementId, watched));
        Report(Kind.Started, placementId);
    }

    private void Finish(string placementId, bool watched)
    {
        if (watched)
        {
            Report(Kind.Ended, placementId);
            Report(Kind.Reward, placementId);
        }

        Report(Kind.Closed, placementId);
    }

    private void Report(Kind what, string placementId, ServiceError? error = null)
    {
        // The line also needs Log.Verbose, as it is written at debug level.
        if (_logs)
            Log.Debug($"Local advert: {what}");
        // Posted so that listeners are not called from within Show or AutoLoad; the subscribers
        // are looked up when the post runs.
        ServiceReplies.Post(() => Reported?.Invoke(new AdvertEvent(what, placementId, error)));
    }
}
