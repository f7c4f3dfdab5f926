/*
 * Writes each matching sound as a WAV file and draws it in a cell of a contact sheet, with a new
 * sheet after every 64 sounds. Draw moves the canvas to each cell, so DrawCell works in
 * coordinates that start at the cell's corner. DrawCell goes through the sound column by column
 * and calls Strength for each band of the spectrogram.
 */
using SkiaSharp;

namespace Corvanth.Tools;

/// <summary>
/// Every sound as a WAV file, and sheets of their waveforms over their spectrograms (60 Hz to 15 kHz, by octaves).
/// </summary>
public sealed class SoundGallery : Gallery
{
    private const int Columns = 8;
    private const int PerSheet = 64;
    private const int Width = 200;
    private const int Height = 120;
    private const int Bands = 64;
    private const int Window = 768;

    public override string Name => "sounds";

    protected override void Draw(string directory, string filter)
    {
        using var game = Playtest.Begin();
        var sheet = 0;
        foreach (Sound[] sounds in Content.All<Sound>().Where(sound => Matches(sound.Name, filter)).Chunk(PerSheet))
        {
            // Rows are rounded up, so the last sheet is only as tall as it needs: 9 sounds give (9
            // + 7) / 8 = 2 rows, or 240 pixels.
            using var bitmap = new SKBitmap(Columns * Width, (sounds.Length + Columns - 1) / Columns * Height);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(new SKColor(0xFF14181C));
            foreach ((int index, Sound sound) in sounds.Index())
            {
                canvas.SetMatrix(SKMatrix.CreateTranslation(index % Columns * Width, index / Columns * Height));
                DrawCell(canvas, sound);
                WriteWave(Path.Combine(directory, sound.Name + ".wav"), sound.Samples());
            }

            string path = Path.Combine(directory, $"sheet-{++sheet}.png");
            using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, png.ToArray());
            Console.WriteLine(path);
        }
    }

    private static void DrawCell(SKCanvas canvas, Sound sound)
    {
        const int Shown = Width - 6;
        float[] samples = sound.Samples();
        using var font = new SKFont { Size = 12 };
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawText($"{sound.Name}  {sound.Length:0.00} s", 2, 13, font, paint);
        for (var x = 0; x < Shown; x++)
        {
            // Each slice ends where the next begins, so no sample is skipped. A sound with fewer
            // samples than columns gives some empty slices, which DefaultIfEmpty turns into
            // silence.
            float[] slice = samples[(samples.Length * x / Shown)..(samples.Length * (x + 1) / Shown)];
            paint.Color = new SKColor(0xFFE0A43B);
            (float lowest, float highest) = (slice.DefaultIfEmpty().Min(), slice.DefaultIfEmpty().Max());
            // Silence lies at y 35 and full scale reaches 18 pixels either way; the extra pixel
            // keeps silence visible as a line.
            canvas.DrawRect(x, 35 - highest * 18, 1, 1 + (highest - lowest) * 18, paint);
            for (var band = 0; band < Bands; band++)
            {
                // Eight bands make an octave: band 0 is 60 Hz, band 8 is 120 Hz and band 63 about
                // 14,100 Hz.
                float strength = Strength(samples, samples.Length * x / Shown, 60f * MathF.Pow(2f, band / 8f));
                paint.Color = SKColor.FromHsv(260 - 210 * strength, 85, 100 * strength);
                canvas.DrawRect(x, Height - 2 - band, 1, 1, paint);
            }
        }
    }

    /// <summary>How much of one frequency there is around a sample: 0 at -70 dB, 1 at -10 dB.</summary>
    private static float Strength(float[] samples, int centre, float hertz)
    {
        (Complex sum, Complex phase) = (0, 1);
        Complex turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz / Sound.SampleRate);
        // Samples weigh less the further they are from the centre, down to nothing at Window. The
        // weights add up to about Window, so a full sine sums to half of that, and the 2 / Window
        // below brings it to 1, or 0 dB. An amplitude of 0.1 is -20 dB and returns 50 / 60 = 0.83.
        for (int index = Math.Max(0, centre - Window); index < Math.Min(samples.Length, centre + Window); index++)
            sum += (phase *= turn) * (samples[index] * (1.0 - Math.Abs(index - centre) / (double)Window));
        return Math.Clamp((20f * MathF.Log10((float)sum.Magnitude * 2f / Window) + 70f) / 60f, 0f, 1f);
    }

    private static void WriteWave(string path, float[] samples)
    {
        // Two 16-bit header fields are packed in each of these, low half first: format 1 (PCM)
        // with one channel, then 2 bytes a frame with 16 bits a sample.
        const int PlainMono = 0x0001_0001;
        const int SixteenBits = 0x0010_0002;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36.
        file.Write(36 + samples.Length * 2);
        file.Write("WAVEfmt "u8);
        foreach (int word in (int[])[16, PlainMono, Sound.SampleRate, Sound.SampleRate * 2, SixteenBits])
            file.Write(word);
        file.Write("data"u8);
        file.Write(samples.Length * 2);
        foreach (float sample in samples)
            file.Write((short)(sample * short.MaxValue));
    }
}
