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
    /// <summary>The idle's pitch with the wheels at 3,300 turns a minute, over its pitch at rest.</summary>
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

    // The pitch and volume of the idling engine and of the reverse gear, which move a little in every step.
    private float pitchI = 1f, pitchR = 1f, volumeI = 1f, volumeR = 1f;

    private enum Voice { Startup, Idle, Reverse, Horn, Siren, Brake, Screech, Crash, FirstCustom }

    private AudioSource? this[Voice voice] => audioSources.ElementAtOrDefault((int)voice);

    public void endSound() => audioSources.ForEach(source => source.Stop());

    public void PlayCrash() => this[Voice.Crash]?.Play();

    public void ReleaseHorn() => this[Voice.Horn]?.Stop();

    /// <summary>Sets the engine idling, once its start-up has run.</summary>
    public void engineIdle(TorvaleController car)
    {
        if (!car.IsLive)
            return;

        this[Voice.Idle]!.Play();
        volumeI = 1f;
    }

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

        this[Voice.Siren]!.PlayWhile(car.lights.lightConfiguration.enableSignalLight);
        bool isRolling = Maths.RoundToInt(car.currentVelocity) != 0;
        this[Voice.Brake]!.PlayWhile(isRolling && car.brakeValue != 0f || car.IsDrivenAgainstItself);
        if (tireScreechingSound is not null)
        {
            foreach (CarCorner corner in corners)
                Screech(corner.Wheel);
        }

        pitchI = 1f + (corners.Count == 0 ? 0f : MathF.Abs(corners[0].Wheel.Rpm / 33f) / 100f) * (enginePitchMultiplier - 1f);
        Whine(car);

        AudioSource idle = this[Voice.Idle]!, gear = this[Voice.Reverse]!;
        (idle.pitch, idle.volume, gear.pitch, gear.volume) = (pitchI, volumeI, pitchR, volumeR);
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
        car.After(MathF.Max((engineStartupSound?.Length ?? 0f) - 1f, 0f), () => engineIdle(car));
    }

    private void Screech(Wheel wheel)
    {
        AudioSource tyres = this[Voice.Screech]!;
        float forward = MathF.Abs(wheel.ForwardSlip), sideways = MathF.Abs(wheel.SidewaysSlip);
        if (forward > forwardScreechingThreshold || sideways > sidewaysScreechingThreshold)
        {
            if (tyres.IsPlaying)
            {
                tyres.volume = tyres.volume >= 1f ? 1f : tyres.volume + 0.2f;
            }
            else
            {
                tyres.volume = 1f;
                tyres.Time = Dice.Range(0f, tireScreechingSound!.Length);
                tyres.Play();
            }

            if (volumeI > 0.8f)
                volumeI -= 0.1f;
        }
        else if (forward > 0.8f * forwardScreechingThreshold || sideways > 0.8f * sidewaysScreechingThreshold)
        {
            tyres.volume = MathF.Max(tyres.volume - 0.005f, 0f);
        }
        else
        {
            if (volumeI < 1f)
                volumeI += 0.05f;
            if (tyres.volume > 0f)
                tyres.volume = MathF.Max(tyres.volume - 0.05f, 0f);
            else
                tyres.Stop();
        }
    }

    // The reverse gear's whine: it swells while the driver asks for reverse, and dies away once he lets go.
    private void Whine(TorvaleController car)
    {
        AudioSource gear = this[Voice.Reverse]!;
        if (engineReverseSound is { } clip && gear.Time > clip.Length - 0.1f)
            gear.Time = MathF.Max(clip.Length - ReverseLoopSeconds, 0f);

        if (Maths.RoundToInt(car.currentVelocity) < 0 && Maths.RoundToInt(car.speedValue) < 0)
        {
            bool asks = car.controls.useInputAxes ? car.Player.MovementInput.Get().Y < 0f : Input.WasPressed(car.controls.keyReverse);
            if (asks)
            {
                if (volumeI > 0.4f)
                    volumeI -= 0.05f;
                if (volumeR < 0.5f)
                    volumeR += 0.01f;
                if (!gear.IsPlaying)
                    gear.Play();
            }
            else
            {
                if (pitchR > 0.1f)
                    pitchR -= 0.01f;
                if (volumeR > 0f)
                    volumeR -= 0.01f;
                if (volumeI < 1f)
                    volumeI += 0.01f;
            }

            return;
        }

        if (volumeI < 1f)
            volumeI += 0.05f;
        if (gear.IsPlaying && volumeR > 0f)
        {
            volumeR -= 0.05f;
        }
        else
        {
            gear.Stop();
            (pitchR, volumeR) = (1f, 0.5f);
        }
    }
}
