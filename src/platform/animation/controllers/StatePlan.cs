namespace Corvanth.Platform;

/// <summary>A way out of a state.</summary>
internal sealed record StateExit(StatePlan To, Condition[] Conditions, float? At, float Fade);

/// <summary>What a state plays at one moment: two clips and the second's share. A plain state gives one clip twice.</summary>
internal readonly record struct ClipMix(AnimationClip First, AnimationClip Second, float Share)
{
    /// <summary>The clip whose events count.</summary>
    public AnimationClip Leader => Share > 0.5f ? Second : First;

    public float Duration => float.Lerp(First.Duration, Second.Duration, Share);
}

/// <summary>A state with its clips swapped and its parameters and exits resolved.</summary>
internal sealed class StatePlan
{
    private readonly float[] _thresholds = [];
    private readonly int _blend = -1;
    private readonly int _speedBy = -1;

    public StatePlan(AnimationController controller, string name, AnimationState state)
    {
        Name = name;
        Data = state;
        if (state.speedBy is { } speedBy)
            _speedBy = controller.IndexOf(speedBy);

        if (state.blend is null)
        {
            Clips = [controller.Swapped(state.clip ?? new AnimationClip())];
            return;
        }

        if (state.clips.Count < 2)
            throw controller.Mistake($"needs two clips or more to blend in \"{name}\"");
        _blend = controller.IndexOf(state.blend);
        _thresholds = [.. state.clips.Keys.Order()];
        Clips = [.. _thresholds.Select(threshold => controller.Swapped(state.clips[threshold]))];
    }

    /// <summary>A state that belongs to no controller and just plays a clip.</summary>
    public StatePlan(AnimationClip clip)
    {
        Name = clip.Name;
        Data = new AnimationState();
        Clips = [clip];
    }

    public string Name { get; }

    public AnimationState Data { get; }

    public AnimationClip[] Clips { get; }

    public List<StateExit> Exits { get; } = [];

    public bool Loops => Clips[0].loop;

    public float Speed(ParameterSet parameters) => MathF.Max(0, Data.speed * (_speedBy < 0 ? 1 : parameters[_speedBy]));

    public ClipMix Mix(ParameterSet parameters)
    {
        if (_blend < 0)
            return new ClipMix(Clips[0], Clips[0], 0);

        float value = parameters[_blend];
        int upper = 1;
        while (upper < Clips.Length - 1 && value > _thresholds[upper])
            upper++;
        float share = (value - _thresholds[upper - 1]) / (_thresholds[upper] - _thresholds[upper - 1]);
        return new ClipMix(Clips[upper - 1], Clips[upper], Math.Clamp(share, 0, 1));
    }
}
