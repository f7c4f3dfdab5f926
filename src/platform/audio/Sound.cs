namespace Corvanth.Platform;

/// <summary>A sound, described by its layers and synthesised in the background on first use.</summary>
[Unchanging]
public sealed class Sound : Asset
{
    public const int SampleRate = 44100;

    public required SoundLayer[] layers;

    /// <summary>Seconds of one turn of a seamless loop; 0 for a sound that ends.</summary>
    public float loop;

    /// <summary>The peak that the finished sound is brought to, 0 to 1.</summary>
    public float level = 0.7f;

    /// <summary>Multiplies every frequency in the layers, and leaves their timing alone.</summary>
    public float pitch = 1f;

    /// <summary>How many slightly different renderings there are. They are played in turn.</summary>
    public int takes = 1;

    /// <summary>Saturation of the whole: 1 thickens, 5 crushes.</summary>
    public float drive;

    /// <summary>Cuts everything above this many hertz, as distance or a wall does.</summary>
    public float muffle;

    /// <summary>Seconds between echoes, and the part that each keeps.</summary>
    public Vector2 echo;

    /// <summary>How much reverberation, 0 to 1, and the seconds it takes to die.</summary>
    public Vector2 reverb;

    private Task<float[]>?[]? _takes;

    /// <summary>In seconds; known without synthesising anything.</summary>
    public float Length => field > 0f ? field : field = loop > 0f ? loop : layers.Max(layer => layer.End) + Tail;

    /// <summary>Seconds that echo and reverberation ring on for.</summary>
    internal float Tail => MathF.Max(echo.X * SoundEffects.Echoes, reverb.Y * 0.8f);

    /// <summary>Begins synthesising, so that the first playing is not late.</summary>
    public void Prepare() => Take(0);

    /// <summary>The samples of one take, waiting for them if need be.</summary>
    public float[] Samples(int take = 0) => Take(take).GetAwaiter().GetResult();

    protected internal override void OnLoad()
    {
        if (layers.Length == 0 || takes < 1)
            throw Source!.Error("a sound needs at least one layer and one take");
        if (loop == 0f && layers.Any(layer => layer.Seconds <= 0f))
            throw Source!.Error("every layer of a sound that doesn't loop needs a time");
    }

    protected internal override void Check()
    {
        float[] samples = Samples();
        if (!samples.All(float.IsFinite) || samples.Max(MathF.Abs) < level / 2f)
            throw Source!.Error("the sound comes out silent or broken");
    }

    internal Task<float[]> Take(int number)
    {
        LazyInitializer.EnsureInitialized(ref _takes, () => new Task<float[]>?[Math.Max(1, takes)]);
        lock (_takes)
        {
            int take = number % _takes.Length;
            return _takes[take] ??= Task.Run(() => Synthesiser.Render(this, take));
        }
    }
}
