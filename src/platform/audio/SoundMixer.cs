namespace Corvanth.Platform;

/// <summary>Sums the voices for a device, which may call from its own thread. A limiter keeps the sum from clipping.</summary>
public sealed class SoundMixer
{
    private const float Ceiling = 0.98f;

    /// <summary>
    /// The part of the way back to full level that the limiter goes in one sample: about a fifth of a second in all.
    /// </summary>
    private const float Recovery = 0.0001f;

    private readonly Lock _lock = new();
    private readonly List<MixerVoice> _voices = [];
    private float _limit = 1f;

    /// <summary>Fills the output with pairs of left and right samples, at <see cref="Sound.SampleRate"/>.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (_lock)
        {
            for (int index = _voices.Count - 1; index >= 0; index--)
            {
                if (!_voices[index].MixInto(output))
                    _voices.RemoveAt(index);
            }
        }

        foreach (ref Vector2 frame in output)
        {
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _limit = MathF.Min(_limit + (1f - _limit) * Recovery, Ceiling / MathF.Max(peak, Ceiling));
            frame *= _limit;
        }
    }

    internal void Steer(MixerVoice voice, Vector2 gains, float speed, bool loops)
    {
        lock (_lock)
        {
            if (!voice.HasBegun)
                _voices.Add(voice);
            voice.Steer(gains, speed, loops);
        }
    }
}
