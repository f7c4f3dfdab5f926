namespace Quillmoor.Tallowrun.Legacy;

/// <summary>The flash, noise and shock of an explosion, and the harm of those whose source does none itself.</summary>
public sealed class ExplosionScript : Component
{
    /// <summary>Seconds until it goes, its smoke and sound with it.</summary>
    public float despawnTime = 10f;
    /// <summary>Lit for the first instant.</summary>
    public required Light lightFlash;
    /// <summary>Seconds that the flash lasts.</summary>
    public float lightDuration = 0.02f;
    /// <summary>One of them is played as it goes off.</summary>
    public List<Sound> explosionSounds = [];
    /// <summary>Plays the sound where it goes off.</summary>
    public required AudioSource audioSource;

    /// <summary>How the player's view shakes when they are within its reach.</summary>
    public GenericShake m_PlaceShake = new();
    /// <summary>Metres within which the player's view shakes.</summary>
    public float ShakeRadius = 10f;
    /// <summary>How hard it shakes, as a multiple of the shake's own strength.</summary>
    public float ShakeScale = 10f;

    /// <summary>Health taken from each actor in the open within its reach; 0 when its source does the harm.</summary>
    public float Damage = 300f;
    /// <summary>Metres within which it harms.</summary>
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
