namespace Corvanth.Platform;

/// <summary>
/// Says which clips an <see cref="Animator"/> plays when: layers of states, and the parameters that steer them.
/// </summary>
public sealed class AnimationController : Asset
{
    /// <summary>Each with its first value: a number, true or false, or "trigger".</summary>
    public Dictionary<string, AnimationParameter> parameters = [];

    /// <summary>From the bottom up.</summary>
    public required Dictionary<string, AnimationLayer> layers;

    /// <summary>Clips to play in place of those that the states name, for a controller based on another.</summary>
    public Dictionary<string, AnimationClip> swap = [];

    /// <summary>Every clip that some state plays, once each; every animator that comes in binds them all.</summary>
    public AnimationClip[] Clips =>
        field ??= [.. Plans.SelectMany(layer => layer.States).SelectMany(state => state.Clips).Distinct()];

    internal LayerPlan[] Plans => field ??= [.. layers.Select(layer => new LayerPlan(this, layer.Key, layer.Value))];

    internal AnimationClip Swapped(AnimationClip clip) => swap.GetValueOrDefault(clip.Name, clip);

    /// <summary>The place of a parameter among <see cref="parameters"/>, which is how playing refers to it.</summary>
    internal int IndexOf(string parameter)
    {
        int index = parameters.Keys.ToList().IndexOf(parameter);
        return index >= 0 ? index : throw Mistake($"has no parameter \"{parameter}\"");
    }

    internal ContentException Mistake(string what) =>
        Source?.Error($"the controller \"{Name}\" {what}") ?? new ContentException($"A controller {what}.");

    protected internal override void Check()
    {
        // A swap that matches nothing is almost surely a misspelt name.
        var named =
            layers.Values.SelectMany(layer => layer.states.Values).SelectMany(state => state.clips.Values.Append(state.clip));
        if (swap.Keys.Except(named.Select(clip => clip?.Name)).FirstOrDefault() is { } stray)
            throw Mistake($"plays no clip \"{stray}\" to swap");
        _ = Plans;
    }
}
