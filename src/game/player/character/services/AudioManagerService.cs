namespace Quillmoor.Tallowrun;

/// <summary>Plays one-shot sounds. It outlives scenes, so a delayed sound is heard even after a change of scene.</summary>
public sealed class AudioManagerService : Component, IAudioManagerService
{
    public void PlayOneShot(Sound? clip, AudioSettings settings)
    {
        if (clip is null)
            return;

        var source = SceneObject.Create($"Audio Source -> {clip.Name}").Add(new AudioSource
        {
            clip = clip,
            volume = settings.volume,
            spatialBlend = settings.spatialBlend,
            group = settings.MixerGroup ?? MixerGroup.Master,
        });
        source.Play();
        if (settings.automaticCleanup)
            Run(DestroySourceWhenFinished(source));
    }

    public void PlayOneShotDelayed(Sound? clip, AudioSettings settings, float delay) =>
        Run(PlayOneShotAfterDelay(clip, settings, delay));

    private static bool IsPlayingSource(AudioSource source) => source.Exists && source.IsPlaying;

    private static IEnumerable<Wait> DestroySourceWhenFinished(AudioSource source)
    {
        while (IsPlayingSource(source))
            yield return Wait.Frame;
        if (source.Exists)
            source.Object.Remove();
    }

    private IEnumerable<Wait> PlayOneShotAfterDelay(Sound? clip, AudioSettings settings, float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        PlayOneShot(clip, settings);
    }
}
