namespace Quillmoor.Tallowrun.Legacy;

/// <summary>The flash, noise and shock of an explosion, and the harm of those whose source does none itself.</summary>
public sealed class ExplosionScript : Component
{
    public float despawnTime = 10f;
    public required Light lightFlash;
    public float lightDuration = 0.02f;
    public List<Sound> explosionSounds = [];
    public required AudioSource audioSource;

    public GenericShake m_PlaceShake = new();
    public float ShakeRadius = 10f;
    public float ShakeScale = 10f;

    public float Damage = 300f;
    public float DamageRadius = 10f;

    /// <summary>What the blast hits, or is stopped by.</summary>
    public LayerMask m_Mask;

    protected override void OnStart()
    {
        Object.Remove(despawnTime);
        lightFlash.Enabled = true;
        After(lightDuration, () => lightFlash.Enabled = false);
        Blast.ShakePlayer(Object.Position, ShakeRadius, () => m_PlaceShake.Shake(ShakeScale));

        // Even a hit for nothing would make an actor flinch and bleed.
        if (Damage > 0f)
            Blast.HurtExposed(Object.Position, DamageRadius, m_Mask, Damage);
        audioSource.PlayAny(explosionSounds);
    }
}
