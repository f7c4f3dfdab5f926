namespace Corvanth.Platform;

/// <summary>Plays a clip, a blend of clips, or nothing, which lets the layers below show.</summary>
public sealed class AnimationState : IFromData<AnimationState>
{
    public AnimationClip? clip;

    /// <summary>The number parameter that picks among <see cref="clips"/>.</summary>
    public string? blend;

    /// <summary>By the parameter's value at which each plays alone. They keep in step with one another.</summary>
    public Dictionary<float, AnimationClip> clips = [];

    public float speed = 1f;

    /// <summary>A number parameter that multiplies the speed.</summary>
    public string? speedBy;

    /// <summary>The state that follows when this one has played through.</summary>
    public string? then;

    /// <summary>Seconds of the fade into <see cref="then"/>.</summary>
    public float fade = 0.1f;

    public List<StateEntryBehaviour> onEnter = [];

    /// <summary>A state that only plays a clip may be written as that clip's name.</summary>
    public static AnimationState Read(DataNode node)
    {
        var state = new AnimationState();
        (node.IsMap ? node : node.MakeMap(KeyValuePair.Create("clip", node))).Fill(state);
        return state;
    }
}
