namespace Corvanth.Platform;

/// <summary>What is done to a whole run of samples, in place.</summary>
internal static class SoundEffects
{
    public const int Echoes = 4;

    private const int Rate = Sound.SampleRate;

    /// <summary>Lengths in samples with no common factor, so that the reflections never line up.</summary>
    private static readonly int[] RoomDelays = [1123, 1361, 1597, 1867, 2137, 2467, 2803, 3203];

    private static readonly int[] DiffusionDelays = [149, 379, 557];

    public static float Between(float[] samples, double place)
    {
        var index = (int)place;
        return float.Lerp(samples[index], samples[index + 1 < samples.Length ? index + 1 : 0], (float)(place - index));
    }

    public static void Normalise(Span<float> samples, float peak)
    {
        var loudest = 1e-12f;
        foreach (float sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        foreach (ref float sample in samples)
            sample *= peak / loudest;
    }

    public static void Saturate(Span<float> samples, float drive)
    {
        if (drive <= 0f)
            return;

        Normalise(samples, drive);
        foreach (ref float sample in samples)
            sample = MathF.Tanh(sample);
    }

    /// <summary>Takes out what is too low to hear, which would only use up level, and what is muffled.</summary>
    public static void Trim(Span<float> samples, float muffleHertz)
    {
        (var rumble, var muffle) = (new SoundFilter(24f), new SoundFilter(muffleHertz));
        foreach (ref float sample in samples)
            sample = rumble.Next(muffleHertz > 0f ? muffle.Next(sample).Low : sample).High;
    }

    /// <summary>Each echo is duller than the one before, as off trees and hills.</summary>
    public static void Echo(float[] samples, float seconds, float keep)
    {
        var delay = (int)(seconds * Rate);
        var dulling = new SoundFilter(1800f);
        for (int index = delay; delay > 0 && index < samples.Length; index++)
            samples[index] += keep * dulling.Next(samples[index - delay]).Low;
    }

    /// <summary>Delay lines that all feed one another, behind all-pass filters that smear the first reflections.</summary>
    public static void Reverberate(float[] samples, float amount, float seconds)
    {
        if (amount <= 0f || seconds <= 0f)
            return;

        float[] diffused = Diffuse(samples);
        float[][] lines = [.. RoomDelays.Select(delay => new float[delay])];
        float[] losses = [.. RoomDelays.Select(delay => MathF.Pow(0.001f, delay / (seconds * Rate)))];
        var heard = new float[lines.Length];
        for (var index = 0; index < samples.Length; index++)
        {
            var sum = 0f;
            for (var line = 0; line < lines.Length; line++)
                sum += heard[line] = float.Lerp(heard[line], lines[line][index % RoomDelays[line]] * losses[line], 0.5f);

            float shared = sum * 2f / lines.Length;
            for (var line = 0; line < lines.Length; line++)
                lines[line][index % RoomDelays[line]] =
                    heard[line] - shared + diffused[index] * (line % 2 == 0 ? 1f : -1f) + 1e-20f;
            samples[index] += amount * sum * 0.35f;
        }
    }

    public static void FadeOut(Span<float> samples)
    {
        for (var index = 0; index < samples.Length; index++)
            samples[index] *= 1f - (index + 1f) / samples.Length;
    }

    /// <summary>Fades what runs past a loop's end into its start, keeping the power steady however alike the two are.</summary>
    public static void CloseLoop(Span<float> start, ReadOnlySpan<float> overrun)
    {
        (var together, var power) = (0f, 1e-12f);
        for (var index = 0; index < overrun.Length; index++)
        {
            together += start[index] * overrun[index];
            power += (start[index] * start[index] + overrun[index] * overrun[index]) / 2f;
        }

        float likeness = MathF.Max(0f, together / power);
        for (var index = 0; index < overrun.Length; index++)
        {
            float part = (float)index / overrun.Length;
            float dip = MathF.Sqrt(1f - 2f * (1f - likeness) * part * (1f - part));
            start[index] = float.Lerp(overrun[index], start[index], part) / dip;
        }
    }

    private static float[] Diffuse(float[] samples)
    {
        const float Feedback = 0.6f;
        float[] diffused = [.. samples];
        foreach (int delay in DiffusionDelays)
        {
            var line = new float[delay];
            for (var index = 0; index < diffused.Length; index++)
            {
                float delayed = line[index % delay];
                float fed = line[index % delay] = diffused[index] + Feedback * delayed + 1e-20f;
                diffused[index] = delayed - Feedback * fed;
            }
        }

        return diffused;
    }
}
