namespace Corvanth.Platform;

/// <summary>Rewarded videos, each shown in a placement that keeps itself loaded.</summary>
public interface IAdverts
{
    /// <summary>Raised on the main thread, and never inside the call that caused it.</summary>
    event Action<AdvertEvent>? Reported;

    void SetChannel(string channel);

    void SetDebugLogging(bool on);

    void Initialise(string appId, string appKey);

    void AutoLoad(IEnumerable<string> placementIds);

    bool IsReady(string placementId);

    string StatusOf(string placementId);

    /// <summary>Shows nothing unless the placement is ready.</summary>
    void Show(string placementId);
}
