namespace Quillmoor.Tallowrun;

/// <summary>
/// Plays one-shot sounds. It outlives scenes, so a delayed sound is heard even after a change of scene. A source that has
/// played out is kept and used again, so a gun firing all evening makes no new objects.
/// </summary>
public sealed class AudioManagerService : Component, IAudioManagerService
{
    /// <summary>Sources that clean up after themselves and are still sounding.</summary>
    private readonly List<AudioSource> _sounding = [];

    /// <summary>Sources that have played out, ready for the next sound.</summary>
    private readonly Stack<AudioSource> _resting = [];

    /// <summary>Delayed sounds, with the seconds of game time still to wait, in the order they were asked for.</summary>
    private readonly List<(float Left, Sound Clip, AudioSettings Settings)> _waiting = [];

    /// <summary>Seconds short of its time at which a delayed sound counts as due, for the rounding of the frame times.</summary>
    private const float DueWithin = 1e-4f;

    protected override void OnCreate() => Scenes.Opened.Add(ForgetClosedScene);

    protected override void OnRemove() => Scenes.Opened.Remove(ForgetClosedScene);

    public void PlayOneShot(Sound? clip, AudioSettings settings)
    {
        if (clip is null)
            return;

        var group = settings.MixerGroup ?? MixerGroup.Master;
        var source = settings.automaticCleanup ? Rested() : null;
        if (source is null)
            source = SceneObject.Create("One-shot Sound").Add(new AudioSource { clip = clip });
        (source.clip, source.volume, source.spatialBlend, source.group) = (clip, settings.volume, settings.spatialBlend, group);
        source.Play();
        if (settings.automaticCleanup)
            _sounding.Add(source);
    }

    public void PlayOneShotDelayed(Sound? clip, AudioSettings settings, float delay)
    {
        if (delay <= 0f)
            PlayOneShot(clip, settings);
        else if (clip is not null)
            _waiting.Add((delay, clip, settings));
    }

    // A source made in a scene goes with it, so what a change of scene removed is passed over.
    protected override void OnFrame()
    {
        PlayWhatIsDue();
        for (int i = _sounding.Count - 1; i >= 0; i--)
        {
            var source = _sounding[i];
            if (source.Exists && source.IsPlaying)
                continue;

            _sounding.RemoveAt(i);
            if (source.Exists)
                _resting.Push(source);
        }
    }

    /// <summary>A resting source that went with its scene would otherwise keep that scene's objects in memory.</summary>
    private void ForgetClosedScene()
    {
        // From the top down, so pushed again from the bottom up.
        AudioSource[] kept = [.. _resting.Where(source => source.Exists)];
        _resting.Clear();
        for (int i = kept.Length - 1; i >= 0; i--)
            _resting.Push(kept[i]);
    }

    private AudioSource? Rested()
    {
        while (_resting.TryPop(out var source))
        {
            if (source.Exists)
                return source;
        }

        return null;
    }

    // Counted down in game time, as a wait would be, but with nothing made for each sound: a gun's every shot has one.
    private void PlayWhatIsDue()
    {
        for (int i = 0; i < _waiting.Count; i++)
        {
            (float left, Sound clip, AudioSettings settings) = _waiting[i];
            left -= Clock.Delta;
            if (left > DueWithin)
            {
                _waiting[i] = (left, clip, settings);
                continue;
            }

            _waiting.RemoveAt(i--);
            PlayOneShot(clip, settings);
        }
    }
}
