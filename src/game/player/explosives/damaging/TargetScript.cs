namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A practice target that falls when its health runs out, and rises whole after a pause.</summary>
public sealed class TargetScript : GenericVitals
{
    // Seconds that it stays down
    public float minTime;
    public float maxTime;

    public Sound? upSound;
    public Sound? downSound;
    /// <summary>The target rising again.</summary>
    public required AnimationClip targetUp;
    /// <summary>The target falling.</summary>
    public required AnimationClip targetDown;
    public required AudioSource audioSource;

    private TargetHinge Hinge => field ??= new TargetHinge(this, audioSource);

    /// <summary>Rounds nothing, and doesn't tell the shooter of the hit.</summary>
    protected override bool Try_ChangeHealth(HealthEventData change)
    {
        if (Refuses(change))
            return false;

        var health = Entity.Health;
        health.Set(Maths.Clamp(health.Get() + AfterAbsorbing(change), 0f, m_MaxHealth));
        if (health.Get() <= 0f)
            Hinge.Fall((targetDown, downSound), (targetUp, upSound), Dice.Range(minTime, maxTime), () => health.Set(m_MaxHealth));
        return true;
    }
}
