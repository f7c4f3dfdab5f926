namespace Corvanth.Platform;

/// <summary>What <see cref="Animator"/> and <see cref="ClipPlayer"/> share: a clock, and the objects they move.</summary>
public abstract class Animated : Component
{
    /// <summary>Multiplies the passing of time.</summary>
    public float speed = 1f;

    /// <summary>Runs on while the game is paused, as windows must.</summary>
    public bool realTime;

    /// <summary>Its place in the animation system's list, or -1.</summary>
    internal int Place { get; set; } = -1;

    private protected Rig Rig => field ??= new Rig(Object);

    /// <summary>Poses the objects as at a fraction of a clip, raising no events. It works while disabled, too.</summary>
    public void Sample(AnimationClip clip, float fraction = 0) => Rig.Sample(clip, fraction, restoreOthers: this is Animator);

    protected override void OnEnable() => Engine.Get<AnimationSystem>().Add(this);

    protected override void OnDisable() => Engine.Get<AnimationSystem>().Remove(this);

    internal abstract void Advance(float seconds);
}
