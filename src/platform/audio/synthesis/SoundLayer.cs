namespace Corvanth.Platform;

/// <summary>What a layer of a sound begins as.</summary>
public enum Waveform
{
    White,
    Pink,
    Brown,

    /// <summary>Clicks at random, <c>hz</c> of them a second: grit, fire, splinters.</summary>
    Crackle,
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>Regular clicks of uneven strength: cylinders, ratchets, creaks.</summary>
    Pulse,

    /// <summary>A plucked string.</summary>
    Pluck,

    /// <summary>A struck body, ringing at <c>hz</c> times each of <c>partials</c>.</summary>
    Strike,
}

/// <summary>One strand of a sound: a source, filters and an envelope, played once or several times.</summary>
public sealed class SoundLayer
{
    public Waveform wave;

    /// <summary>Another sound to take as the source, in place of a wave.</summary>
    public Sound? use;

    /// <summary>How fast <see cref="use"/> is played.</summary>
    public float speed = 1f;

    public Sweep hz = new([440f]);

    /// <summary>A strike's overtones. The default is a metal bar's.</summary>
    public float[] partials = [1f, 2.76f, 5.4f, 8.93f];

    /// <summary>Seconds from the sound's start.</summary>
    public float at;

    /// <summary>Seconds. Left out, it is the whole of <see cref="use"/>, or the whole loop.</summary>
    public float time;

    /// <summary>The layer's peak. Each is normalised first, so this holds whatever the filters did.</summary>
    public float gain = 1f;

    /// <summary>Seconds to rise. The rest of the time is spent dying away.</summary>
    public float attack = 0.001f;

    /// <summary>Levels spread evenly over the time, in place of rising and dying away.</summary>
    public float[] shape = [];

    /// <summary>A low-pass filter.</summary>
    public Sweep? below;

    /// <summary>A high-pass filter.</summary>
    public Sweep? above;

    /// <summary>A band-pass filter.</summary>
    public Sweep? band;

    /// <summary>How narrow <see cref="band"/> and <see cref="body"/> are.</summary>
    public float q = 1f;

    /// <summary>Frequencies at which a hollow body rings when the source excites it.</summary>
    public float[] body = [];

    /// <summary>Vowels that a mouth glides through: a, e, i, o, u, r (as in "fur") and m (closed).</summary>
    public Vowels? say;

    /// <summary>The size of that mouth: above 1 is a bigger, darker one.</summary>
    public float throat = 1f;

    /// <summary>Noise mixed into the source, 0 to 1.</summary>
    public float breath;

    /// <summary>Random unsteadiness of pitch, as a part of it: 0.02 is a voice, 0.3 a growl.</summary>
    public float rough;

    /// <summary>Regular change of pitch: hertz, and depth as a part of the pitch.</summary>
    public Vector2 vibrato;

    /// <summary>Regular change of level: hertz, and depth from 0 to 1.</summary>
    public Vector2 tremolo;

    /// <summary>Random change of level: hertz, and depth from 0 to 1.</summary>
    public Vector2 flutter;

    /// <summary>Saturation after the filters.</summary>
    public float drive;

    public int repeat = 1;

    /// <summary>Seconds from one repeat or note to the next.</summary>
    public float every;

    /// <summary>What each repeat keeps of the level of the one before.</summary>
    public float fade = 1f;

    /// <summary>How irregular the repeats are in time and level, 0 to 1.</summary>
    public float scatter;

    /// <summary>How far each repeat's pitch may stray, as a part of it.</summary>
    public float vary;

    /// <summary>
    /// A tune, one step for each <see cref="every"/>. Each note plays the layer, with 440 Hz standing for the note.
    /// </summary>
    public Tune? notes;

    internal float Seconds => time > 0f || use is null ? time : use.Length / speed;

    internal int Steps => repeat * (notes?.Steps.Count ?? 1);

    internal float End => at + every * (Steps - 1 + scatter) + Seconds;
}
