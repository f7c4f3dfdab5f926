namespace Corvanth.Platform;

/// <summary>Stands in for a film: its object is animated, and it reports the end once.</summary>
public sealed class TitleCard : Component, IVideoPlayer
{
    public float seconds = 4f;

    public EventList Ended { get; } = new();

    protected override void OnStart() => After(seconds, Ended.Raise);
}
