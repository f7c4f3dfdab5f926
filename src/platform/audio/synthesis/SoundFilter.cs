namespace Corvanth.Platform;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency is swept.</summary>
internal struct SoundFilter
{
    public const float Flat = 0.707f;

    private float _slope;
    private float _damping;
    private float _scale;
    private float _bandState;
    private float _lowState;

    public SoundFilter(float hertz, float q = Flat) => Tune(hertz, q);

    public void Tune(float hertz, float q = Flat)
    {
        _slope = MathF.Tan(MathF.PI * Math.Clamp(hertz / Sound.SampleRate, 0.0001f, 0.47f));
        _damping = 1f / q;
        _scale = 1f / (1f + _slope * (_slope + _damping));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        float band = _scale * (_bandState + _slope * (input - _lowState));
        float low = _lowState + _slope * band;

        // The tiny offset keeps a dying tail out of the subnormal numbers, which are very slow.
        _bandState = 2f * band - _bandState + 1e-20f;
        _lowState = 2f * low - _lowState;
        return (low, band * _damping, input - _damping * band - low);
    }
}
