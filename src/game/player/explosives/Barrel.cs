namespace Corvanth;

/// <summary>What both kinds of explosive barrel do once they have been set off.</summary>
public abstract class Barrel : EntityBehaviour
{
    /// <summary>The blast's fire and smoke, set on the ground beneath it.</summary>
    public required Template explosionPrefab;
    /// <summary>The burst barrel left where it stood.</summary>
    public required Template destroyedBarrelPrefab;

    // Seconds between being set off from outside and bursting
    public float minTime = 0.05f;
    public float maxTime = 0.25f;

    /// <summary>Metres within which the blast pushes bodies and reaches whatever it harms.</summary>
    public float explosionRadius = 12.5f;
    /// <summary>Newtons of the push at the centre, for one physics step, fading to nothing at the radius.</summary>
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
