namespace Quillmoor.Tallowrun.Legacy;

/// <summary>A thrown grenade. Its blast stops at cover and spares buildings.</summary>
public sealed class GrenadeScript : Component
{
    /// <summary>Seconds from the throw to the blast.</summary>
    public float grenadeTimer = 5f;
    /// <summary>The blast's fire and smoke, set on the ground beneath it.</summary>
    public required Template explosionPrefab;
    /// <summary>Metres that the blast reaches.</summary>
    public float radius = 25f;
    /// <summary>Health taken from what the blast reaches in the open.</summary>
    public float ExplosionDamage = 50f;

    // Newtons, for one physics step
    public float minimumForce = 1500f;
    public float maximumForce = 2500f;

    /// <summary>Played whenever it strikes something.</summary>
    public AudioSource? impactSound;

    /// <summary>What the blast hits, or is stopped by.</summary>
    public LayerMask Mask;

    protected override void OnStart()
    {
        var body = Require<Body>();
        body.AddTorque(Object.Right * Dice.Range(500, 1500));
        body.AddForce(Object.Forward * Dice.Range(minimumForce, maximumForce));
        After(grenadeTimer, Explode);
    }

    protected override void OnContact(in Contact contact) => impactSound?.Play();

    private void Explode()
    {
        Blast.ShowOnGround(explosionPrefab, Object);
        Blast.HurtExposed(Object.Position, radius, Mask, ExplosionDamage, sparesPieces: true);
        Object.Remove();
    }
}
