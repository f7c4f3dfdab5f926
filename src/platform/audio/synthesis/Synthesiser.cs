/*
 * Renders one take of a sound by adding its layers into a single mix buffer, then running effects
 * over the whole buffer. Each render uses a fresh instance, whose one random generator all layers
 * draw from in turn, so the order of layers and draws decides the samples. One-shots are cut at
 * their length and faded out; loops are mixed with their tails, then folded to one turn.
 */
namespace Corvanth.Platform;

/// <summary>Turns a sound's description into samples: always the same ones for the same take.</summary>
internal sealed class Synthesiser
{
    private const int Rate = Sound.SampleRate;
    private const float OverlapSeconds = 0.25f;

    /// <summary>How far the pitch of a layer may stray in any take but the first.</summary>
    private const float TakeVariety = 0.07f;

    private readonly Sound _sound;
    private readonly Random _random;
    private readonly float _variety;
    private readonly int _length;
    private readonly float[] _mix;

    private Synthesiser(Sound sound, int take)
    {
        _sound = sound;
        // Seeded from the name's characters rather than GetHashCode, which differs between
        // processes. The mask clears the sign bit.
        _random = new Random(sound.Name.Aggregate(take + 1, (seed, letter) => seed * 31 + letter) & int.MaxValue);
        _variety = take == 0 ? 0f : TakeVariety;
        _length = Math.Max(1, (int)(sound.Length * Rate));

        // A loop is rendered with all that rings past its end, which is then folded back onto its start.
        float seconds = MathF.Max(sound.loop, sound.layers.Max(layer => layer.End)) + sound.Tail * 1.5f + OverlapSeconds;
        _mix = new float[Loops ? (int)(seconds * Rate) : _length];
    }

    private bool Loops => _sound.loop > 0f;

    public static float[] Render(Sound sound, int take) => new Synthesiser(sound, take).Render();

    private float[] Render()
    {
        foreach (SoundLayer layer in _sound.layers)
        {
            // A layer with no time of its own fills the loop as a seamless bed, unless it plays a
            // sound that doesn't itself loop.
            if (Loops && layer.time == 0f && layer.use is not { loop: 0f })
                AddBed(layer);
            else
                AddSteps(layer);
        }

        if (!Loops)
            SoundEffects.Saturate(_mix, _sound.drive);
        SoundEffects.Echo(_mix, _sound.echo.X, _sound.echo.Y);
        SoundEffects.Reverberate(_mix, _sound.reverb.X, _sound.reverb.Y);
        SoundEffects.Trim(_mix, _sound.muffle);

        float[] samples = Loops ? Fold() : _mix;
        // Saturation isn't linear, so a loop must wait until its tail has been added to its start.
        if (Loops)
            SoundEffects.Saturate(samples, _sound.drive);
        else
            SoundEffects.FadeOut(samples.AsSpan(_length - Math.Max(1, _length / 12)));
        SoundEffects.Normalise(samples, Math.Clamp(_sound.level, 0f, 0.98f));
        return samples;
    }

    private void AddBed(SoundLayer layer)
    {
        float overlap = MathF.Min(OverlapSeconds, _sound.loop / 2f);
        float[] bed = new LayerRenderer(layer, _sound.loop, _sound.pitch, _random).RenderBed(overlap);
        SoundEffects.CloseLoop(bed, bed.AsSpan(_length));
        Add(bed.AsSpan(0, _length), 0f, layer.gain);
    }

    private void AddSteps(SoundLayer layer)
    {
        // A tune isn't strayed per take, which would put it out of key with other layers.
        float layerPitch = _sound.pitch * Stray(layer.notes is null ? _variety : 0f);
        for (var step = 0; step < layer.Steps; step++)
        {
            float start = layer.at + layer.every * (step + (step > 0 ? layer.scatter * _random.NextSingle() : 0f));
            float gain = layer.gain * MathF.Pow(layer.fade, step) * (1f - 0.6f * layer.scatter * _random.NextSingle());
            // A rest is an empty step: it renders nothing, yet time still moves on by one step.
            foreach (float note in layer.notes is { Steps: var steps } ? steps[step % steps.Count] : [1f])
            {
                var renderer = new LayerRenderer(layer, layer.Seconds, layerPitch * note * Stray(layer.vary), _random);
                Add(renderer.RenderOnce(), start, gain);
            }
        }
    }

    /// <summary>
    /// Even in ratio up and down: 0.07 gives about 0.932 to 1.073. An amount of 0 gives 1 but still
    /// uses up a random number.
    /// </summary>
    private float Stray(float amount) => MathF.Exp(amount * (_random.NextSingle() * 2f - 1f));

    private void Add(ReadOnlySpan<float> samples, float startSeconds, float gain)
    {
        var start = (int)(startSeconds * Rate);
        for (var index = 0; index < samples.Length && start + index < _mix.Length; index++)
            _mix[start + index] += samples[index] * gain;
    }

    private float[] Fold()
    {
        // The remainder lets a long tail wrap more than once: with a length of 1000, sample 2300
        // lands on 300.
        var turn = new float[_length];
        for (var index = 0; index < _mix.Length; index++)
            turn[index % _length] += _mix[index];
        return turn;
    }
}
