namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A gas tank that takes off when its health runs out, and hurts whatever is near when it bursts.</summary>
public sealed class GasTankScript : GasTank
{
    /// <summary>Health taken from what its burst reaches.</summary>
    public float Damage = 100f;
    /// <summary>How the player's view shakes within the reach below.</summary>
    public ExplosiveShake m_PlaceShake = new();
    /// <summary>Metres within which the player's view shakes.</summary>
    public float ShakeRadius = 12.5f;

    protected override void OnStart()
    {
        base.OnStart();
        Entity.Health.AddChangeListener(() => isHit |= Entity.Health.Is(0f));
    }

    protected override void Burst()
    {
        Blast.ShakePlayer(Object.Position, ShakeRadius, () => m_PlaceShake.Shake());
        Blast.Push(Object.Position, explosionRadius, explosionForce, Reach);
    }

    private void Reach(SceneObject reached)
    {
        Blast.Hurt(reached, Damage, countsAsBlast: false);
        Blast.Tagged<GasTankScript>(reached, "GasTank")?.isHit = true;
    }
}
