namespace Corvanth.Platform;

/// <summary>One playing of a sound, on the engine's clock. It has a voice in the mixer only while it is worth hearing.</summary>
internal sealed class Playback(Sound sound, AudioSource source, float volumeScale, bool isOneShot)
{
    private const float SpeedOfSound = 343f;

    /// <summary>Even a sound at one ear reaches the other.</summary>
    private const float WidestPan = 0.8f;

    private const float BehindLevel = 0.75f;

    private float _lastDistance = float.NaN;
    private float _approachSpeed;

    public Sound Sound => sound;

    public AudioSource Source => source;

    public bool IsOneShot => isOneShot;

    public bool Loops => !isOneShot && source.loop;

    public int Take { get; set; }

    public float Time { get; set; }

    public bool IsOver { get; private set; }

    public bool IsPaused { get; set; }

    public MixerVoice? Voice { get; set; }

    /// <summary>Left and right.</summary>
    public Vector2 Gains { get; private set; }

    public float Loudness => (Gains.X + Gains.Y) * sound.level;

    public float Speed => MathF.Max(0f, source.pitch) * Math.Clamp(1f + source.doppler * _approachSpeed / SpeedOfSound, 0.5f, 2f);

    public void Seek(float time)
    {
        Time = Math.Clamp(time, 0f, sound.Length);
        Silence();
    }

    public void Stop()
    {
        Silence();
        End();
    }

    /// <summary>Fades the voice out and gives it up; the playback's time runs on.</summary>
    public void Silence()
    {
        Voice?.Release();
        Voice = null;
    }

    public void Advance(float seconds)
    {
        if (IsPaused || IsOver)
            return;

        Time += seconds * MathF.Max(0f, source.pitch);
        if (Time < sound.Length)
            return;

        // At a natural end the voice is left to run out, as the device is a little behind the clock.
        if (Loops)
            Time %= sound.Length;
        else
            End();
    }

    public void Place(Vector3 ears, Quaternion facing, float groupGain)
    {
        float gain = source.mute || IsPaused ? 0f : MathF.Max(0f, source.volume * volumeScale) * groupGain;
        Gains = new Vector2(gain);
        if (source.spatialBlend <= 0f)
            return;

        Vector3 offset = Vector3.Transform(source.Object.Position - ears, Quaternion.Conjugate(facing));
        float distance = offset.Length();
        TrackApproach(distance);

        // Within a metre the direction counts for less, so that one's own steps don't flip from ear to ear.
        Vector3 direction = offset / MathF.Max(distance, 1f);
        float pan = direction.X * WidestPan;
        float level = source.LevelAt(distance) * float.Lerp(1f, BehindLevel, MathF.Max(0f, -direction.Z));
        Vector2 placed = Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan)) * level;
        Gains *= Vector2.Lerp(Vector2.One, placed, MathF.Min(1f, source.spatialBlend));
    }

    private void TrackApproach(float distance)
    {
        float speed = (_lastDistance - distance) / Clock.RealDelta;
        _lastDistance = distance;

        // Anything faster is a teleport, or the first frame.
        if (MathF.Abs(speed) < SpeedOfSound / 2f)
            _approachSpeed = float.Lerp(_approachSpeed, speed, MathF.Min(1f, Clock.RealDelta * 8f));
    }

    private void End()
    {
        if (!IsOver && isOneShot)
            source.OneShots--;
        IsOver = true;
    }
}
