/*
 * Tests sound without an output device, by mixing into an array and reading the peaks. xUnit
 * builds the class anew for each test, so each has its own stage with a listener at the origin and
 * a speaker 4 m to its right, and Dispose ends it.
 */
namespace Corvanth.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly Playtest _game = Playtest.Stage(
        "Ears: { AudioListener: {} }\nSpeaker: { at: [4, 0, 0], AudioSource: { clip: hum, spatialBlend: 1 } }",
        "kind: Sound\nhum: { loop: 1, layers: [{ wave: Sine, hz: 220.3 }] }");

    private AudioSource Speaker => _game.Find<AudioSource>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Playing_follows_real_time_and_pitch_without_a_device()
    {
        (Clock.Scale, Speaker.pitch) = (0f, 2f);
        // At pitch 2 the one-second hum lasts 0.5 s: still playing at 0.45, over by 0.55, although
        // the game clock stands still.
        Speaker.Play();
        _game.Wait(0.45f);
        Assert.True(Speaker.IsPlaying);

        _game.Wait(0.1f);
        Assert.False(Speaker.IsPlaying);
    }

    [Fact]
    public void A_sound_is_heard_from_its_side_and_through_its_groups()
    {
        Speaker.Play();
        Vector2 full = Listen();
        Assert.True(full.Y > full.X * 2f);

        Audio.SetLevel(MixerGroup.Master, -20f);
        Audio.SetLevel(MixerGroup.Music, float.NegativeInfinity);
        // -20 dB is a tenth of the amplitude. Silencing Music must leave this speaker alone.
        Assert.Equal(full.Y / 10f, Listen().Y, 0.001f);
    }

    [Fact]
    public void A_crowd_of_sounds_never_clips_nor_keeps_out_a_louder_one()
    {
        // Twice as many quiet sounds as there are voices; the loud one must still get in, and its
        // gain of 50 must stay within 1.
        for (var count = 0; count < AudioSystem.VoiceLimit * 2; count++)
            Speaker.PlayOneShot(Speaker.clip, 0.01f);
        Assert.InRange(Listen().Y, 0.01f, 0.1f);

        Speaker.PlayOneShot(Speaker.clip, 50f);
        Assert.InRange(Listen().Y, 0.9f, 1f);
    }

    [Fact]
    public void No_loop_jumps_at_its_seam()
    {
        Assert.All(Content.All<Sound>().Where(sound => sound.loop is > 0f and < 10f), sound =>
        {
            float[] samples = sound.Samples();
            float steepest = samples.Zip(samples.Skip(1), (first, second) => MathF.Abs(second - first)).Max();
            // The step from last sample back to first may be barely larger than the steepest step
            // inside the loop.
            Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0f, steepest * 1.05f);
        });
    }

    /// <summary>The peak in each ear, once levels have settled.</summary>
    private Vector2 Listen()
    {
        SoundMixer mixer = Engine.Get<AudioSystem>().Mixer ??= new SoundMixer();
        Speaker.clip!.Samples();
        _game.Step();
        // The first 4000 samples let the levels settle and are dropped; the peak comes from the
        // rest.
        var output = new Vector2[8000];
        mixer.Mix(output);
        return output[4000..].Aggregate(Vector2.Max);
    }
}
