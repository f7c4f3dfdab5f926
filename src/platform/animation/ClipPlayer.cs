namespace Corvanth.Platform;

/// <summary>
/// Plays one clip at a time, for things too simple to need a controller. What a clip moved stays where it ended.
/// </summary>
public sealed class ClipPlayer : Animated
{
    /// <summary>What <see cref="Play()"/> plays.</summary>
    public AnimationClip? clip;

    /// <summary>Plays <see cref="clip"/> whenever it is enabled.</summary>
    public bool playOnEnable = true;

    private readonly Dictionary<AnimationClip, StatePlan> _states = [];
    private readonly ParameterSet _noParameters = new();

    public bool IsPlaying => Timeline.Count > 0;

    private Timeline Timeline => field ??= new Timeline(Rig);

    public void Play()
    {
        if (clip is not null)
            Play(clip);
    }

    /// <summary>Starts a clip from its beginning.</summary>
    public void Play(AnimationClip next) => CrossFade(next, 0);

    public void CrossFade(AnimationClip next, float seconds)
    {
        Rig.Bind(next);
        if (!_states.TryGetValue(next, out StatePlan? state))
            _states[next] = state = new StatePlan(next);
        Timeline.Start(state, IsPlaying ? seconds : 0);
    }

    public void Stop() => Timeline.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable)
            Play();
    }

    internal override void Advance(float seconds)
    {
        if (!IsPlaying)
            return;

        Timeline.Advance(seconds, _noParameters, raisesEvents: true, movesRoot: false);
        Timeline.Contribute(_noParameters);
        Rig.LayOver();
        Rig.Write(restoreOthers: false);
        if (Timeline is { Count: 1, Current: { State.Loops: false, Time: >= 1 } })
            Stop();
        Rig.Events.Raise();
    }
}
