namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A gas tank that takes off when its health runs out, and hurts whatever is near when it bursts.</summary>
public sealed class GasTankScript : GasTank
{
    public float Damage = 100f;
    public ExplosiveShake m_PlaceShake = new();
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
