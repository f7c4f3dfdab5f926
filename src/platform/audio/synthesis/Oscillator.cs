/*
 * Produces one sample for each call of Next, from a phase counted in turns, from filtered noise,
 * or from a decaying string or set of partials, as the layer's wave decides. State carries over
 * from call to call, so one instance serves one rendering, in sample order. The frequency may
 * change at every call, but Pluck and Strike build their state from the first one and keep to it.
 */
namespace Corvanth.Platform;

/// <summary>Makes a layer's raw wave, sample by sample.</summary>
internal sealed class Oscillator(SoundLayer layer, float seconds, Random random)
{
    private const int Rate = Sound.SampleRate;

    /// <summary>
    /// Amplitudes start at 1, 0.625, 0.45 and so on. Being real, they let the sines read from the
    /// imaginary parts set out from zero.
    /// </summary>
    private readonly Complex[] _partials = [.. layer.partials.Select((_, index) => new Complex(1.0 / (1 + index * 0.6), 0))];
    private Complex[]? _partialTurns;
    private float[]? _string;
    private float _stringLoss;
    private int _stringPlace;
    /// <summary>
    /// A pulse starts a full turn in, so that its first sample already fires.
    /// </summary>
    private double _phase = layer.wave == Waveform.Pulse ? 1 : 0;
    private Vector3 _noise;
    private bool _begun;

    public float White() => random.NextSingle() * 2f - 1f;

    public float Next(float hertz)
    {
        float step = hertz / Rate;
        _phase += step;
        bool turned = _phase >= 1;
        if (turned)
            _phase %= 1;

        var phase = (float)_phase;
        // The square is a saw less itself half a turn on: at phase 0.25 that is -0.5 - 0.5 = -1,
        // at 0.75 it is 0.5 + 0.5 = 1.
        return layer.wave switch
        {
            Waveform.White => White(),
            Waveform.Pink => Pink(),
            Waveform.Brown => _noise.X = _noise.X * 0.992f + White() * 0.1f,
            Waveform.Crackle => Crackle(step),
            Waveform.Sine => MathF.Sin(MathF.Tau * phase),
            Waveform.Triangle => 4f * MathF.Abs((phase + 0.75f) % 1f - 0.5f) - 1f,
            Waveform.Saw => Saw(phase, step),
            Waveform.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1f, step),
            Waveform.Pulse => turned ? 0.75f + 0.25f * White() : 0f,
            Waveform.Pluck => Pluck(hertz),
            _ => Strike(step),
        };
    }

    /// <summary>The drop is rounded over two samples, or high notes would fold back out of tune.</summary>
    private static float Saw(float phase, float step)
    {
        // With a step of 0.01, phase 0.005 is lifted from -0.99 to -0.74, and 0.995 lowered from
        // 0.99 to 0.74.
        float after = MathF.Max(0f, 1f - phase / step);
        float before = MathF.Max(0f, 1f - (1f - phase) / step);
        return 2f * phase - 1f + after * after - before * before;
    }

    private float Pink()
    {
        float white = White();
        _noise = _noise * new Vector3(0.9976f, 0.963f, 0.57f) + white * new Vector3(0.099f, 0.297f, 1.053f);
        return (Vector3.Sum(_noise) + white * 0.185f) * 0.25f;
    }

    /// <summary>
    /// The chance is hertz over the sample rate, so clicks average hertz a second.
    /// </summary>
    private float Crackle(float chance)
    {
        // It opens with a click, so that the shortest burst is never empty.
        bool clicks = !_begun || random.NextSingle() < chance;
        _begun = true;
        float strength = clicks ? White() : 0f;
        // Squaring with the sign kept makes faint clicks commoner than loud ones: 0.5 becomes
        // 0.25.
        return strength * MathF.Abs(strength);
    }

    private float Pluck(float hertz)
    {
        if (_string is null)
        {
            // Averaging two neighbours shortens the string by half a sample.
            _string = new float[Math.Max(2, (int)MathF.Round(Rate / hertz + 0.5f))];
            // Each sample is rewritten once a cycle, so over hertz * seconds cycles this loss
            // alone leaves 0.3 of the level.
            _stringLoss = MathF.Pow(0.3f, 1f / (hertz * seconds));
            // The string is drawn to a peak a fifth of the way along, from -0.5 to 0.5, with noise
            // to roughen it.
            for (var index = 0; index < _string.Length; index++)
                _string[index] =
                    MathF.Min(index * 5f, (_string.Length - index) * 1.25f) / _string.Length - 0.5f + White() * 0.25f;
        }

        float sample = _string[_stringPlace];
        int next = (_stringPlace + 1) % _string.Length;
        _string[_stringPlace] = (sample + _string[next]) * 0.5f * _stringLoss;
        _stringPlace = next;
        return sample;
    }

    private float Strike(float step)
    {
        // Higher partials die sooner, and those too high to be sampled never sound.
        _partialTurns ??= [.. layer.partials.Select((ratio, index) => Complex.FromPolarCoordinates(
            ratio * step < 0.45f ? Math.Exp(-2.0 * index / (seconds * Rate)) : 0, Math.Tau * ratio * step))];

        // Each multiplication turns a partial by one sample and shrinks it. By the layer's end the
        // second is down to about 0.14, while the first keeps its level and leaves its fading to
        // the envelope.
        double sum = 0;
        for (var index = 0; index < _partials.Length; index++)
            sum += (_partials[index] *= _partialTurns[index]).Imaginary;
        return (float)sum;
    }
}
