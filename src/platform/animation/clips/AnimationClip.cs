namespace Corvanth.Platform;

/// <summary>A motion, written as key poses at times in seconds.</summary>
[Unchanging]
public sealed class AnimationClip : Asset
{
    public Dictionary<float, KeyPose> keys = [];

    /// <summary>Seconds; the time of the last key or event when left out.</summary>
    public float length;

    public bool loop;

    /// <summary>How keys are reached unless they say otherwise.</summary>
    public Ease ease;

    /// <summary>Holds whatever the keys leave alone.</summary>
    public KeyPose? pose;

    /// <summary>Added to the whole motion: a slouch, a limp.</summary>
    public KeyPose? plus;

    /// <summary>The keys give the first half; the second is the same with left and right exchanged.</summary>
    public bool alternate;

    public bool mirror;
    public bool reverse;

    /// <summary>Plays everything, events included, this many times as fast as it is written.</summary>
    public float rate = 1f;

    /// <summary>Exaggerates or plays down how far the keys stray from <see cref="pose"/>.</summary>
    public float amount = 1f;

    /// <summary>Seconds by which named objects trail the rest, for follow-through.</summary>
    public Dictionary<string, float> lag = [];

    /// <summary>Metres that one pass carries the animated object, in its own frame.</summary>
    public Vector3 travel;

    /// <summary>Degrees that one pass turns the animated object to the right.</summary>
    public float turn;

    public Dictionary<float, ClipEvent> events = [];

    /// <summary>The template that the gallery shows this clip on.</summary>
    public string? shownOn;

    /// <summary>Seconds that one pass takes.</summary>
    public float Duration => Baked.Duration;

    internal BakedClip Baked => (_baking ??= Baking()).Value;

    /// <summary>Begun on a worker as soon as the clip is read, since the figures of a world opening need it soon.</summary>
    private Lazy<BakedClip>? _baking;

    protected internal override void OnLoad()
    {
        // In a clip based on another, ~ takes a key or an event away.
        keys = keys.Where(key => key.Value is not null).ToDictionary();
        events = events.Where(entry => entry.Value is not null).ToDictionary();
        if (rate <= 0)
            throw Mistake("needs a rate above 0");
        if (alternate && (length <= 0 || keys.Keys.Any(time => time >= length / 2)))
            throw Mistake("alternates, so it needs a length, with all its keys in the first half");

        Lazy<BakedClip> baking = _baking = Baking();

        // A failure stays in the baking, and is thrown again on the main thread at first use.
        Task.Run(() => baking.Value);
    }

    private Lazy<BakedClip> Baking() => new(() => ClipBaker.Bake(this), LazyThreadSafetyMode.ExecutionAndPublication);

    protected internal override void Check() => _ = Baked;

    internal ContentException Mistake(string what) =>
        Source?.Error($"the clip \"{Name}\" {what}") ?? new ContentException($"A clip {what}.");
}
