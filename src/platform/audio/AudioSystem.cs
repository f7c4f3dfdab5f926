namespace Corvanth.Platform;

/// <summary>Keeps the time of everything that plays, and gives the mixer's voices to the most audible.</summary>
public sealed class AudioSystem : EngineSystem
{
    public const int VoiceLimit = 32;

    private const float Inaudible = 0.0005f;

    /// <summary>A voice is kept until a rival is clearly louder, or two alike would swap in every frame.</summary>
    private const float IncumbentAdvantage = 1.25f;

    private readonly List<Playback> _playbacks = [];
    private readonly Dictionary<Sound, int> _timesPlayed = [];

    /// <summary>Raised for every sound that starts.</summary>
    public event Action<Sound>? Played;

    /// <summary>What a device plays from. Without one nothing is synthesised or mixed.</summary>
    public SoundMixer? Mixer { get; set; }

    internal List<AudioListener> Listeners { get; } = [];

    internal float[] Decibels { get; } = new float[Enum.GetValues<MixerGroup>().Length];

    /// <summary>Ahead of the input, so that a sound started by a key is not a frame old at once.</summary>
    public override int Order => -200;

    protected internal override void BeginFrame()
    {
        foreach (Playback playback in _playbacks)
            playback.Advance(Clock.RealDelta);
        _playbacks.RemoveAll(static playback => playback.IsOver);
    }

    // Before drawing, which is most of a frame's time.
    protected internal override void Layout()
    {
        if (Mixer is null)
            return;

        _playbacks.RemoveAll(static playback => playback.IsOver);
        SceneObject? ears = Listeners.Count > 0 ? Listeners[^1].Object : Camera.Main?.Object;
        foreach (Playback playback in _playbacks)
            playback.Place(ears?.Position ?? Vector3.Zero, ears?.Rotation ?? Quaternion.Identity, GainOf(playback.Source.group));

        if (_playbacks.Count > VoiceLimit)
            _playbacks.Sort(static (first, second) => Claim(second).CompareTo(Claim(first)));
        for (var rank = 0; rank < _playbacks.Count; rank++)
        {
            if (rank < VoiceLimit && _playbacks[rank].Loudness > Inaudible)
                Voice(_playbacks[rank], Mixer);
            else
                _playbacks[rank].Silence();
        }
    }

    internal void Prepare(Sound? sound)
    {
        if (Mixer is not null)
            sound?.Prepare();
    }

    internal Playback Start(Playback playback)
    {
        playback.Take = _timesPlayed.GetValueOrDefault(playback.Sound);
        _timesPlayed[playback.Sound] = playback.Take + 1;
        if (playback.IsOneShot)
            playback.Source.OneShots++;
        _playbacks.Add(playback);
        Played?.Invoke(playback.Sound);
        return playback;
    }

    internal void StopAll(AudioSource source)
    {
        foreach (Playback playback in _playbacks)
        {
            if (playback.Source == source)
                playback.Stop();
        }
    }

    private static float Claim(Playback playback) => playback.Loudness * (playback.Voice is null ? 1f : IncumbentAdvantage);

    private static void Voice(Playback playback, SoundMixer mixer)
    {
        if (playback.Voice is { } voice)
        {
            mixer.Steer(voice, playback.Gains, playback.Speed, playback.Loops);
            return;
        }

        playback.Voice = new MixerVoice(playback.Sound.Take(playback.Take), playback.Time);
        mixer.Steer(playback.Voice, playback.Gains, playback.Speed, playback.Loops);

        // The next take is then ready when it is wanted.
        playback.Sound.Take(playback.Take + 1);
    }

    private float GainOf(MixerGroup group)
    {
        float decibels = Decibels[(int)group];
        float gain = decibels > Audio.SilentDecibels ? MathF.Pow(10f, decibels / 20f) : 0f;
        return group == MixerGroup.Master ? gain : gain * GainOf(MixerGroup.Master);
    }
}
