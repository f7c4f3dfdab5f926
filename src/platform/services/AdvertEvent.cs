namespace Corvanth.Platform;

/// <summary>Something that happened to a placement's video. The two failures carry an error.</summary>
public sealed record AdvertEvent(AdvertEvent.Kind What, string PlacementId, ServiceError? Error = null)
{
    public enum Kind { Loaded, LoadFailed, Started, Ended, PlaybackFailed, Clicked, Reward, Closed }
}
