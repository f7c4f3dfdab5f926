namespace Quillmoor.Tallowrun;

/// <summary>Plays sounds once, each on a short-lived object of its own.</summary>
public interface IAudioManagerService : IGameService
{
    void PlayOneShot(Sound? clip, AudioSettings settings);

    void PlayOneShotDelayed(Sound? clip, AudioSettings settings, float delay);
}
