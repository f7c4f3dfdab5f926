namespace Corvanth;

/// <summary>A gas tank for show: it has no health and does no harm, and only a blast sets it off.</summary>
public sealed class GasTankScript : GasTank
{
    protected override void Burst() =>
        Blast.Push(Object.Position, explosionRadius, explosionForce * ExplosiveBarrelScript.ForceFactor, Reach);

    private static void Reach(SceneObject reached)
    {
        Blast.Tagged<GasTankScript>(reached, "GasTank")?.isHit = true;
        Blast.Tagged<ExplosiveBarrelScript>(reached, "ExplosiveBarrel")?.explode = true;
    }
}
