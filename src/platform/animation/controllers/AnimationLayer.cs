namespace Corvanth.Platform;

/// <summary>A set of states of which one plays at a time, laid over the layers below.</summary>
public sealed class AnimationLayer
{
    public float weight = 1f;

    /// <summary>The objects it may move, with all below them. Empty for everything.</summary>
    public List<string> mask = [];

    /// <summary>Adds its motion to the layers below instead of replacing theirs.</summary>
    public bool additive;

    /// <summary>The state it begins in; the first when left out.</summary>
    public string? start;

    public required Dictionary<string, AnimationState> states;

    public List<AnimationTransition> transitions = [];
}
