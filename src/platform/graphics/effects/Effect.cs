namespace Corvanth.Platform;

/// <summary>What is drawn inside an effect's quad. The order is the shader's.</summary>
public enum Mark { Glow, Disc, Puff, Square, Chip, Star, Ring, Streak, Splat, Hole, Slash }

/// <summary>Something drawn as flat, translucent marks rather than as a mesh.</summary>
public abstract class Effect : Component
{
    public Mark mark;

    /// <summary>From 0, lit by the scene, to 1, shining in its own colour.</summary>
    public float glow;

    /// <summary>From 0, covering what is behind it, to 1, adding its light to that.</summary>
    public float additive;

    /// <summary>Metres beyond which it is not drawn.</summary>
    public float drawDistance = 150f;

    /// <summary>Those that lie on a surface are drawn before those in the air.</summary>
    internal virtual bool LiesFlat => false;

    internal virtual float DistanceFrom(Vector3 eye) => Vector3.Distance(Object.Position, eye);

    internal abstract void Paint(EffectBatch batch);

    protected override void OnEnable() => Engine.Get<EffectBatch>().Live.Add(this);

    protected override void OnDisable() => Engine.Get<EffectBatch>().Live.Remove(this);
}
