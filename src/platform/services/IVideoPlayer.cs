namespace Corvanth.Platform;

/// <summary>Plays the intro.</summary>
public interface IVideoPlayer
{
    EventList Ended { get; }
}
