/*
 * Turns a layer's description into a finished buffer of samples. RenderBed and RenderOnce both go
 * through Render, which fills the buffer from another sound or an oscillator, then has filters,
 * saturation, envelope and normalising rewrite it in place, in that order. Sweeps and shapes are
 * read by progress through the layer's own seconds, so in a bed's overlap progress runs past 1.
 * One Random feeds the choice of take, the oscillator and the wanderings, so reordering the draws
 * changes what a given seed renders.
 */
namespace Corvanth.Platform;

/// <summary>Renders one playing of a layer: source, then filters, then envelope.</summary>
internal sealed class LayerRenderer(SoundLayer layer, float seconds, float pitch, Random random)
{
    private const int Rate = Sound.SampleRate;

    /// <summary>Samples between updates of whatever is swept.</summary>
    private const int Block = 16;

    private const float RoughnessHertz = 70f;
    /// <summary>
    /// About 176 samples of fade-out, and also the shortest span that Dying will divide by.
    /// </summary>
    private const float ReleaseSeconds = 0.004f;

    /// <summary>A dying layer falls by this many nepers, about 43 dB, and is then drawn down to nothing.</summary>
    private const float Decay = 5f;

    private static readonly Vector3 FormantLevels = new(1f, 0.7f, 0.35f);

    /// <summary>Renders a layer that lasts a whole loop, running on for an overlap to be faded into its start.</summary>
    public float[] RenderBed(float overlapSeconds)
    {
        // A whole number of cycles meets itself in phase.
        if (layer.hz.IsSteady && layer.wave >= Waveform.Sine)
            pitch = MathF.Max(1f, MathF.Round(layer.hz.At(0f) * pitch * seconds)) / seconds / layer.hz.At(0f);
        // A 100.3 Hz tone makes 200.6 cycles in 2 seconds; rounded to 201 it becomes 100.5 Hz. The
        // adjusted pitch also shifts the filters tuned by it.
        return Render(seconds + overlapSeconds, isBed: true);
    }

    public float[] RenderOnce() => Render(seconds, isBed: false);

    private float[] Render(float duration, bool isBed)
    {
        var samples = new float[(int)(duration * Rate)];
        if (layer.use is { } other)
            Resample(other, samples);
        else
            Oscillate(samples);

        Filter(samples);
        // Saturating before the envelope drives the layer at its unfaded level, so the tail is as
        // thick as the start.
        SoundEffects.Saturate(samples, layer.drive);
        Envelop(samples, isBed);
        SoundEffects.Normalise(samples, 1f);
        return samples;
    }

    private float Progress(int sample) => sample / (seconds * Rate);

    private void Resample(Sound other, float[] samples)
    {
        float[] source = other.Samples(random.Next(other.takes));
        for (var index = 0; index < samples.Length; index++)
        {
            double place = (double)index * layer.speed * pitch;
            // A source that ends leaves the rest of the buffer at zero, while a looping one wraps
            // round. At speed 2 and pitch 1, a second of source is used up in half a second.
            if (other.loop == 0f && place >= source.Length - 1)
                break;
            samples[index] = SoundEffects.Between(source, place % source.Length);
        }
    }

    private void Oscillate(float[] samples)
    {
        var oscillator = new Oscillator(layer, seconds, random);
        var roughness = new Wander(RoughnessHertz, random);
        var hertz = 0f;
        for (var index = 0; index < samples.Length; index++)
        {
            if (index % Block == 0)
            {
                float time = (float)index / Rate;
                // The bend is an exponent, so equal swings up and down are equal ratios: a vibrato
                // depth of 0.06 moves the frequency between about 0.94 and 1.06 times.
                float bend = layer.vibrato.Y * MathF.Sin(MathF.Tau * layer.vibrato.X * time) + layer.rough * roughness.At(time);
                hertz = layer.hz.At(Progress(index)) * pitch * MathF.Exp(bend);
            }

            samples[index] = oscillator.Next(hertz);
            if (layer.breath > 0f)
                samples[index] = float.Lerp(samples[index], oscillator.White() * 2f, layer.breath);
        }
    }

    private void Filter(float[] samples)
    {
        if (layer.say is { } vowels)
            Speak(samples, vowels);
        if (layer.body.Length > 0)
            Resonate(samples);
        if (layer.band is { } band)
            Pass(samples, band, layer.q, keep: Vector3.UnitY);
        if (layer.below is { } below)
            Pass(samples, below, SoundFilter.Flat, keep: Vector3.UnitX);
        if (layer.above is { } above)
            Pass(samples, above, SoundFilter.Flat, keep: Vector3.UnitZ);
    }

    /// <summary>
    /// The weights in keep apply to the low, band and high outputs, so a unit vector picks one of
    /// them.
    /// </summary>
    private void Pass(float[] samples, Sweep sweep, float q, Vector3 keep)
    {
        var filter = new SoundFilter(sweep.At(0f) * pitch, q);
        for (var index = 0; index < samples.Length; index++)
        {
            if (!sweep.IsSteady && index % Block == 0)
                filter.Tune(sweep.At(Progress(index)) * pitch, q);
            (float low, float band, float high) = filter.Next(samples[index]);
            samples[index] = low * keep.X + band * keep.Y + high * keep.Z;
        }
    }

    private void Resonate(float[] samples)
    {
        SoundFilter[] modes = [.. layer.body.Select(hertz => new SoundFilter(hertz * pitch, layer.q))];
        foreach (ref float sample in samples.AsSpan())
        {
            // The modes ring side by side on the same input, so the sample is overwritten only
            // after the last has read it. Their weights are 1, 1/2, 1/3 and so on.
            var sum = 0f;
            for (var mode = 0; mode < modes.Length; mode++)
                sum += modes[mode].Next(sample).Band / (1 + mode);
            sample = sum;
        }
    }

    private void Speak(float[] samples, Vowels vowels)
    {
        // These start untuned, but index 0 begins a block, so they are tuned before their first
        // sample. They are values that carry state: call them in the array, not through copies.
        var formants = new SoundFilter[3];
        for (var index = 0; index < samples.Length; index++)
        {
            if (index % Block == 0)
            {
                // Pitch is left out, so a higher voice keeps its vowels. A throat of 2 halves each
                // formant.
                Vector3 hertz = vowels.At(Progress(index)) / layer.throat;
                for (var formant = 0; formant < formants.Length; formant++)
                    formants[formant].Tune(hertz[formant], 5f + 3f * formant);
            }

            float input = samples[index];
            var heard = new Vector3(formants[0].Next(input).Band, formants[1].Next(input).Band, formants[2].Next(input).Band);
            samples[index] = Vector3.Dot(heard, FormantLevels);
        }
    }

    private void Envelop(float[] samples, bool isBed)
    {
        var flutter = new Wander(layer.flutter.X, random);
        for (var index = 0; index < samples.Length; index++)
        {
            float time = (float)index / Rate;
            // A shape takes precedence; without one, beds and resampled sounds hold level and the
            // rest die away.
            float level = layer.shape.Length > 0 ? Shaped(Progress(index)) : isBed || layer.use is not null ? 1f : Dying(time);
            // Over 1 second with an attack of 0.01, the level is half at 0.005 and again at 0.998.
            // Beds skip this, as a fade at either end would leave a dip in the loop.
            if (!isBed)
                level *= Math.Clamp(MathF.Min(time / MathF.Max(layer.attack, 1e-5f), (seconds - time) / ReleaseSeconds), 0f, 1f);
            if (layer.tremolo.Y > 0f)
                level *= 1f - layer.tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * layer.tremolo.X * time));
            if (layer.flutter.Y > 0f)
                level *= 1f - layer.flutter.Y * (0.5f + 0.5f * flutter.At(time));
            samples[index] *= level;
        }
    }

    private float Dying(float time)
    {
        // An attack as long as the layer would make the span zero, hence the floor.
        float progress = MathF.Max(0f, time - layer.attack) / MathF.Max(seconds - layer.attack, ReleaseSeconds);
        // The second term takes off just what the exponential has left at the end: 1 at progress
        // 0, about 0.079 halfway, exactly 0 at 1.
        return MathF.Exp(-Decay * progress) - MathF.Exp(-Decay) * progress;
    }

    private float Shaped(float progress)
    {
        // A single point has no neighbour for the interpolation below to read.
        if (layer.shape is [var steady])
            return steady;

        (int index, float part) = Sweep.Locate(layer.shape.Length, progress);
        return float.Lerp(layer.shape[index], layer.shape[index + 1], Ease(part));
    }

    /// <summary>
    /// Flat at both ends, so neighbouring stretches join without a kink: 0.25 gives about 0.16, and
    /// 0.5 stays 0.5.
    /// </summary>
    private static float Ease(float part) => part * part * (3f - 2f * part);

    /// <summary>A smooth random walk between -1 and 1, read at times that only go forward.</summary>
    private sealed class Wander(float hertz, Random random)
    {
        private int _span = -1;
        private float _from;
        private float _to;

        public float At(float time)
        {
            float place = time * hertz;
            // Draws one target for each span passed, even those skipped over. The first span sets
            // out from 0, so the walk is 0 at time 0.
            for (; _span < (int)place; _span++)
                (_from, _to) = (_to, random.NextSingle() * 2f - 1f);
            return float.Lerp(_from, _to, Ease(place - _span));
        }
    }
}
