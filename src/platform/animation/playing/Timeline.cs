namespace Corvanth.Platform;

/// <summary>One pass, or run of passes, through a state.</summary>
internal struct StateRun
{
    public StatePlan State;

    /// <summary>Passes played. A double, so that a loop left running all evening keeps its precision.</summary>
    public double Time;

    /// <summary>False until it first advances, which is when events at its very start are due.</summary>
    public bool Begun;

    public float FadeSeconds;
    public float FadeLeft;

    /// <summary>How far it has covered what played before it.</summary>
    public readonly float Presence => FadeLeft <= 0 ? 1 : float.Lerp(1, 0, Smooth(FadeLeft / FadeSeconds));

    public readonly float Fraction => (float)(State.Loops ? Time - Math.Floor(Time) : Math.Min(Time, 1));

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}

/// <summary>
/// The state now playing and those still fading out beneath it. A fade that is interrupted carries on under the new one,
/// so the pose never jumps.
/// </summary>
internal sealed class Timeline(Rig rig)
{
    private const int MostRuns = 4;

    private readonly StateRun[] _runs = new StateRun[MostRuns];

    public int Count { get; private set; }

    public ref StateRun Current => ref _runs[Count - 1];

    public void Start(StatePlan state, float fadeSeconds, double time = 0)
    {
        if (fadeSeconds <= 0)
            Count = 0;
        else if (Count == MostRuns)
            DropOldest(1);
        _runs[Count++] = new StateRun { State = state, Time = time, FadeSeconds = fadeSeconds, FadeLeft = fadeSeconds };
    }

    public void Clear() => Count = 0;

    /// <summary>Moves time on, and queues on the rig the events passed and the ground covered.</summary>
    public void Advance(float seconds, ParameterSet parameters, bool raisesEvents, bool movesRoot)
    {
        float life = seconds, share = 1;
        int oldestAlive = 0;
        for (int index = Count - 1; index >= 0; index--)
        {
            ref StateRun run = ref _runs[index];
            ClipMix mix = run.State.Mix(parameters);
            double from = run.Time;
            run.Time += (double)life * run.State.Speed(parameters) / mix.Duration;
            if (raisesEvents)
                QueueEvents(mix.Leader.Baked, run, from);
            run.Begun = true;

            // What lies beneath lives only until this fade is over, however long the frame.
            life = MathF.Min(life, MathF.Max(0, run.FadeLeft));
            run.FadeLeft -= seconds;
            if (run.FadeLeft <= 0)
                oldestAlive = Math.Max(oldestAlive, index);

            if (movesRoot)
            {
                double passes = run.State.Loops ? run.Time - from : Math.Min(run.Time, 1) - Math.Min(from, 1);
                rig.AddRootMotion(mix, (float)passes * share * run.Presence);
                share *= 1 - run.Presence;
            }
        }

        DropOldest(oldestAlive);
    }

    /// <summary>Adds every playing clip to the rig's mix, by its share.</summary>
    public void Contribute(ParameterSet parameters)
    {
        float remaining = 1;
        for (int index = Count - 1; index >= 0 && remaining > 0; index--)
        {
            ref StateRun run = ref _runs[index];
            ClipMix mix = run.State.Mix(parameters);
            float share = remaining * run.Presence;
            remaining -= share;
            rig.Mix(mix.First, run.Fraction, share * (1 - mix.Share));
            rig.Mix(mix.Second, run.Fraction, share * mix.Share);
        }
    }

    private void QueueEvents(BakedClip clip, in StateRun run, double from)
    {
        if (clip.Events.Length == 0)
            return;

        bool loops = run.State.Loops;
        double lastPass = loops ? Math.Floor(run.Time) : 0;
        for (double pass = loops ? Math.Floor(from) : 0; pass <= lastPass; pass++)
        {
            foreach (var (at, clipEvent) in clip.Events)
            {
                double due = pass + at;
                if (due <= run.Time && (due > from || (due == from && !run.Begun)))
                    rig.Events.Queue(clipEvent);
            }
        }
    }

    private void DropOldest(int count)
    {
        if (count == 0)
            return;
        Count -= count;
        Array.Copy(_runs, count, _runs, 0, Count);
        _runs[0].FadeLeft = 0;
    }
}
