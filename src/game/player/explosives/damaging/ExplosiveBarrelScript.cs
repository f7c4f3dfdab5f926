namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A barrel that bursts when its health runs out, and hurts whatever is near, through any cover.</summary>
public sealed class ExplosiveBarrelScript : Barrel
{
    /// <summary>Health taken from what its blast reaches.</summary>
    public float Damage = 100f;
    /// <summary>How the player's view shakes within the reach below.</summary>
    public ExplosiveShake m_PlaceShake = new();
    /// <summary>Metres within which the player's view shakes.</summary>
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
