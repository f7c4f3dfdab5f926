namespace Corvanth.Legacy;

/// <summary>A lobbed bomb. Its blast reaches through cover, and sets off the scenery that has no health.</summary>
public sealed class RockScript : Component
{
    private const float Lift = 3f;

    public float grenadeTimer = 5f;
    public Template? explosionPrefab;
    public float radius = 25f;
    public float power = 350f;
    public float ExplosionDamage = 50f;
    public AudioSource? impactSound;
    public ExplosiveShake m_PlaceShake = new();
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
