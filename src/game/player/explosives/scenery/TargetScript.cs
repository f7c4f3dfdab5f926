namespace Corvanth;

/// <summary>A practice target with no health, which only a blast knocks over.</summary>
public sealed class TargetScript : Component
{
    /// <summary>Set by a blast; it falls, stays down a while and rises again.</summary>
    public bool isHit;

    // Seconds that it stays down
    public float minTime;
    public float maxTime;

    /// <summary>Played as it rises.</summary>
    public Sound? upSound;
    /// <summary>Played as it falls.</summary>
    public Sound? downSound;
    /// <summary>Plays both.</summary>
    public required AudioSource audioSource;

    private TargetHinge Hinge => field ??= new TargetHinge(this, audioSource);

    protected override void OnFrame()
    {
        if (isHit && !Hinge.IsDown)
            Fall();
    }

    private void Fall() => Hinge.Fall(
        (Content.Get<AnimationClip>("target_down"), downSound), (Content.Get<AnimationClip>("target_up"), upSound),
        Dice.Range(minTime, maxTime), () => isHit = false);
}
