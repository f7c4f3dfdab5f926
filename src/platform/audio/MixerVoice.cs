namespace Corvanth.Platform;

/// <summary>A sound as the device's thread reads it. Every change of level is glided, so nothing clicks.</summary>
internal sealed class MixerVoice(Task<float[]> take, float startSeconds)
{
    /// <summary>The part of the way to a new level or speed that one sample goes: about 7 ms in all.</summary>
    private const float Glide = 0.003f;

    private double _place = (double)startSeconds * Sound.SampleRate;
    private Vector2 _gains;
    private Vector2 _wantedGains;
    private float _speed;
    private float _wantedSpeed;
    private bool _loops;
    private volatile bool _released;

    public bool HasBegun { get; private set; }

    public void Release() => _released = true;

    public void Steer(Vector2 gains, float speed, bool loops)
    {
        (_wantedGains, _wantedSpeed, _loops) = (gains, speed, loops);
        if (HasBegun)
            return;

        // From its very start a sound keeps its attack; joined midway, or a loop, it is faded in.
        (HasBegun, _speed) = (true, speed);
        _gains = _place == 0 && !loops ? gains : Vector2.Zero;
    }

    /// <summary>Adds the next stretch to the output, and says whether there is more to come.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        if (!take.IsCompletedSuccessfully)
            return !_released && !take.IsCompleted;

        float[] samples = take.Result;
        Vector2 wanted = _released ? Vector2.Zero : _wantedGains;
        foreach (ref Vector2 frame in output)
        {
            if (_place >= samples.Length)
            {
                if (!_loops)
                    return false;
                _place %= samples.Length;
            }

            _gains += (wanted - _gains) * Glide;
            _speed += (_wantedSpeed - _speed) * Glide;
            frame += _gains * SoundEffects.Between(samples, _place);
            _place += _speed;
        }

        return !_released || _gains.X + _gains.Y > 0.0005f;
    }
}
