namespace Corvanth;

/// <summary>A breakable car's sounds. Their volumes and pitches move a little in every physics step.</summary>
public sealed class MenuSound
{
    private const float ReverseLoopSeconds = 4f;

    /// <summary>Whether the car makes any sound.</summary>
    public bool enableSound = true;
    /// <summary>How far its sounds come from where it stands, from 0, everywhere alike, to 1.</summary>
    public float spatialBlend = 0.5f;
    /// <summary>Metres beyond which they are no longer heard.</summary>
    public float maxRolloffDistance = 100f;
    /// <summary>Whether their pitch shifts as the car comes and goes.</summary>
    public bool enableDopplerEffect = true;
    /// <summary>How much it shifts.</summary>
    public float dopplerLevel = 3f;
    /// <summary>The idle's pitch at the wheels' full speed, over its pitch at rest.</summary>
    public float enginePitchMultiplier = 1f;
    // How far a wheel slips along its way, and across it, before the tyres screech
    public float forwardScreechingThreshold = 0.6f, sidewaysScreechingThreshold = 0.08f;
    // The engine starting, idling and reversing, the horn, the siren, the brake, the tyres' screech and the crash
    public Sound? engineStartupSound, engineIdleSound, engineReverseSound, hornSound, sirenSound, brakeSound;
    public Sound? tireScreechingSound, crashSound;
    /// <summary>More sounds, each played by its own key.</summary>
    public Sound[] customSound = [];

    /// <summary>For each custom sound: whether it loops, and whether its key toggles it instead of being held.</summary>
    public bool[] loopCustomSound = [], holdCustomSound = [];

    private readonly List<AudioSource> audioSources = [];

    private enum Voice { Startup, Idle, Reverse, Horn, Siren, Brake, Screech, Crash, FirstCustom }

    private AudioSource? this[Voice voice] => audioSources.ElementAtOrDefault((int)voice);

    public void endSound() => audioSources.ForEach(source => source.Stop());

    public void PlayCrash() => this[Voice.Crash]?.Play();

    public void ReleaseHorn() => this[Voice.Horn]?.Stop();

    public void ReadKeys(MenuControls keys)
    {
        this[Voice.Horn]?.PlayWhile(keys.keyHorn?.IsHeld == true);
        for (int i = 0; i < keys.keyCustomSound.Length && this[Voice.FirstCustom + i] is { } source; i++)
        {
            InputAction key = keys.keyCustomSound[i];
            bool toggles = i < holdCustomSound.Length && holdCustomSound[i];
            if (key.WasPressed || !toggles && key.WasReleased)
                source.PlayWhile(toggles ? !source.IsPlaying : key.IsHeld);
        }
    }

    public void Refresh(TorvaleController car, List<CarCorner> corners)
    {
        if (audioSources.Count == 0)
            CreateSources(car);

        AudioSource idle = this[Voice.Idle]!;
        bool isRolling = Maths.RoundToInt(car.currentVelocity) != 0;
        this[Voice.Siren]!.PlayWhile(car.lights.lightConfiguration.enableSignalLight);
        this[Voice.Brake]!.PlayWhile(isRolling && (car.brakeValue != 0f || car.IsDrivenAgainstItself));
        foreach (CarCorner corner in corners)
            Screech(corner.Wheel, idle);

        idle.pitch = 1f + (corners.Count == 0 ? 0f : MathF.Abs(corners[0].Wheel.Rpm / 3300f)) * (enginePitchMultiplier - 1f);
        Whine(idle, isReversing: Maths.RoundToInt(car.currentVelocity) < 0 && Maths.RoundToInt(car.speedValue) < 0);
    }

    private void CreateSources(TorvaleController car)
    {
        (Sound? Clip, bool Loops)[] voices =
        [
            (engineStartupSound, false), (engineIdleSound, true), (engineReverseSound, false), (hornSound, true),
                (sirenSound, true),
            (brakeSound, true), (tireScreechingSound, true), (crashSound, false),
            .. customSound.Select((clip, i) => ((Sound?)clip, loopCustomSound.ElementAtOrDefault(i))),
        ];
        audioSources.AddRange(voices.Select(voice => car.Object.Add(new AudioSource
        {
            clip = voice.Clip,
            loop = voice.Loops,
            spatialBlend = spatialBlend,
            maxDistance = maxRolloffDistance,
            doppler = enableDopplerEffect ? dopplerLevel : 0f,
        })));

        this[Voice.Brake]!.volume = 0.2f;
        this[Voice.Startup]!.Play();
        car.After(MathF.Max((engineStartupSound?.Length ?? 0f) - 1f, 0f), () => this[Voice.Idle]!.PlayWhile(car.IsLive));
    }

    private void Screech(Wheel wheel, AudioSource idle)
    {
        AudioSource tyres = this[Voice.Screech]!;
        float slip = MathF.Max(
            MathF.Abs(wheel.ForwardSlip) / forwardScreechingThreshold,
                MathF.Abs(wheel.SidewaysSlip) / sidewaysScreechingThreshold);
        (float tyreChange, float idleChange) =
            slip > 1f ? (tyres.IsPlaying ? 0.2f : 1f, -0.1f) : slip > 0.8f ? (-0.005f, 0f) : (-0.05f, 0.05f);

        tyres.volume = Maths.Clamp01(tyres.volume + tyreChange);
        tyres.PlayWhile(tyres.volume > 0f && (tyres.IsPlaying || slip > 1f));
        idle.volume = Maths.Clamp(idle.volume + idleChange, MathF.Min(idle.volume, 0.8f), 1f);
    }

    private void Whine(AudioSource idle, bool isReversing)
    {
        AudioSource gear = this[Voice.Reverse]!;
        if (engineReverseSound is { } clip && gear.Time > clip.Length - 0.1f)
            gear.Time = MathF.Max(clip.Length - ReverseLoopSeconds, 0f);

        idle.volume = Maths.MoveTowards(idle.volume, isReversing ? 0.4f : 1f, 0.05f);
        gear.volume = Maths.MoveTowards(gear.volume, isReversing ? 0.5f : 0f, isReversing ? 0.01f : 0.05f);
        gear.PlayWhile(gear.volume > 0f && (isReversing || gear.IsPlaying));
    }
}
