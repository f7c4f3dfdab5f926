namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A barrel that bursts when its health runs out, and hurts whatever is near, through any cover.</summary>
public sealed class ExplosiveBarrelScript : Barrel
{
    public float Damage = 100f;
    public ExplosiveShake m_PlaceShake = new();
    public float ShakeRadius = 12.5f;

    /// <summary>Sets it off from outside.</summary>
    public void On_CannibalDeath() => ExplodeAfter(RandomTime);

    protected override void OnCreate() => Entity.Health.AddChangeListener(OnChanged_Health);

    protected override void Burst()
    {
        Blast.ShakePlayer(Object.Position, ShakeRadius, () => m_PlaceShake.Shake());
        Blast.Push(Object.Position, explosionRadius, explosionForce, Reach);
    }

    private void OnChanged_Health()
    {
        if (Entity.Health.Is(0f))
            ExplodeAfter(0f);
    }

    private void Reach(SceneObject reached)
    {
        Blast.Hurt(reached, Damage, countsAsBlast: false);
        Blast.Tagged<GasTankScript>(reached, "GasTank")?.Rupture();
    }
}
