namespace Corvanth.Platform;

/// <summary>How a positional sound fades between its two distances.</summary>
public enum Falloff
{
    /// <summary>Half as loud at twice the distance.</summary>
    Natural,
    Linear,
}

/// <summary>Plays one clip that can be steered, and any number of one-shots over it. Disabling it stops them all.</summary>
public sealed class AudioSource : Component
{
    public Sound? clip;
    public float volume = 1f;

    /// <summary>Speed of playing: 2 is an octave up and half as long.</summary>
    public float pitch = 1f;

    public bool loop;
    public bool mute;
    public bool playOnEnable;
    public MixerGroup group = MixerGroup.SFX;

    /// <summary>0 is heard the same everywhere; 1 comes from where the object is.</summary>
    public float spatialBlend;

    /// <summary>Metres within which it is at full volume.</summary>
    public float minDistance = 1f;

    /// <summary>Metres beyond which it is silent.</summary>
    public float maxDistance = 500f;

    public Falloff falloff;

    /// <summary>How much approaching raises the pitch; 1 is true to life.</summary>
    public float doppler;

    private Playback? _playback;
    private float _startTime;

    /// <summary>
    /// Whether the clip or a one-shot is sounding. It follows the engine's real time, with or without a device.
    /// </summary>
    public bool IsPlaying => OneShots > 0 || _playback is { IsOver: false, IsPaused: false };

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float Time
    {
        get => _playback is { IsOver: false } ? _playback.Time : _startTime;
        set
        {
            if (_playback is { IsOver: false })
                _playback.Seek(value);
            else
                _startTime = MathF.Max(0f, value);
        }
    }

    internal int OneShots { get; set; }

    protected override void OnCreate() => Engine.Get<AudioSystem>().Prepare(clip);

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        _playback?.Stop();
        if (clip is not null && IsLive)
            _playback = Engine.Get<AudioSystem>().Start(new Playback(clip, this, 1f, isOneShot: false) { Time = _startTime });
        _startTime = 0f;
    }

    /// <summary>Plays a sound once, over whatever else this source is playing.</summary>
    public void PlayOneShot(Sound? sound, float volumeScale = 1f)
    {
        if (sound is not null && IsLive)
            Engine.Get<AudioSystem>().Start(new Playback(sound, this, volumeScale, isOneShot: true));
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        _playback?.Stop();
        if (OneShots > 0)
            Engine.Get<AudioSystem>().StopAll(this);
    }

    public void Pause() => _playback?.IsPaused = true;

    public void Resume() => _playback?.IsPaused = false;

    /// <summary>The part of the volume that is left at a distance.</summary>
    internal float LevelAt(float distance)
    {
        if (distance <= minDistance)
            return 1f;
        if (distance >= maxDistance)
            return 0f;

        float left = (maxDistance - distance) / (maxDistance - minDistance);

        // Left to itself the natural curve never reaches silence, so its last quarter is drawn down.
        return falloff == Falloff.Linear ? left : minDistance / distance * MathF.Min(1f, left * 4f);
    }
}
