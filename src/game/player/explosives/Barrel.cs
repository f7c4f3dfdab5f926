namespace Corvanth;

/// <summary>What both kinds of explosive barrel do once they have been set off.</summary>
public abstract class Barrel : EntityBehaviour
{
    public required Template explosionPrefab;
    public required Template destroyedBarrelPrefab;

    // Seconds between being set off from outside and bursting
    public float minTime = 0.05f;
    public float maxTime = 0.25f;

    public float explosionRadius = 12.5f;
    public float explosionForce = 4000f;

    private bool routineStarted;

    protected float RandomTime => Dice.Range(minTime, maxTime);

    /// <summary>Only the first call counts.</summary>
    protected void ExplodeAfter(float seconds)
    {
        if (routineStarted)
            return;

        routineStarted = true;
        After(seconds, Explode);
    }

    /// <summary>Acts on what is round it.</summary>
    protected abstract void Burst();

    private void Explode()
    {
        destroyedBarrelPrefab.Create(Object.Position, Object.Rotation);
        Burst();
        Blast.ShowOnGround(explosionPrefab, Object);
        Object.Remove();
    }
}
