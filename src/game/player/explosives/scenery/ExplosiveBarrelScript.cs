namespace Corvanth;

/// <summary>A barrel for show: it has no health and does no harm, and only a blast sets it off.</summary>
public sealed class ExplosiveBarrelScript : Barrel
{
    /// <summary>What the force of a barrel or tank for show is multiplied by.</summary>
    public const float ForceFactor = 50f;

    /// <summary>Set by a blast, or by content: it bursts a moment later.</summary>
    public bool explode;

    /// <summary>Sets off whichever of the barrels, tanks and targets for show this is.</summary>
    public static void SetOff(SceneObject reached)
    {
        Blast.Tagged<ExplosiveBarrelScript>(reached, "ExplosiveBarrel")?.explode = true;
        Blast.Tagged<TargetScript>(reached, "Target")?.isHit = true;
        Blast.Tagged<GasTankScript>(reached, "GasTank")?.Rupture();
    }

    protected override void OnFrame()
    {
        if (explode)
            ExplodeAfter(RandomTime);
    }

    protected override void Burst() => Blast.Push(Object.Position, explosionRadius, explosionForce * ForceFactor, SetOff);
}
