namespace Corvanth.Legacy;

/// <summary>A lobbed bomb. Its blast reaches through cover, and sets off the scenery that has no health.</summary>
public sealed class RockScript : Component
{
    private const float Lift = 3f;

    /// <summary>Seconds from the throw to the blast.</summary>
    public float grenadeTimer = 5f;
    /// <summary>Made where it goes off, facing the way it faced.</summary>
    public Template? explosionPrefab;
    /// <summary>Metres that the blast reaches.</summary>
    public float radius = 25f;
    /// <summary>Newtons of the blast's push at the centre, for one physics step, fading to nothing at the radius.</summary>
    public float power = 350f;
    /// <summary>Health taken from what the blast reaches, cover or not.</summary>
    public float ExplosionDamage = 50f;
    /// <summary>Played as it leaves the hand.</summary>
    public AudioSource? impactSound;
    /// <summary>How the player's view shakes within the reach below.</summary>
    public ExplosiveShake m_PlaceShake = new();
    /// <summary>Metres within which the player's view shakes.</summary>
    public float ShakeRadius = 12.5f;

    /// <summary>Seconds that it outlasts its explosion.</summary>
    public int Destroy_Timer;

    protected override void OnStart()
    {
        After(grenadeTimer, Explode);
        impactSound?.Play();
    }

    private void Explode()
    {
        explosionPrefab?.Create(Object.Position, Quaternion.LookRotation(Object.Forward));
        Blast.ShakePlayer(Object.Position, ShakeRadius, () => m_PlaceShake.Shake());
        Blast.Push(Object.Position, radius, power, Reach, Lift);
        Object.Remove(Destroy_Timer);
    }

    private void Reach(SceneObject reached)
    {
        Blast.Hurt(reached, ExplosionDamage, countsAsBlast: true);
        ExplosiveBarrelScript.SetOff(reached);
    }
}
