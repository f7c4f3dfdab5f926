namespace Corvanth;

/// <summary>On a trigger round a fist or a club: sounds when a swing touches the player.</summary>
public sealed class PlayHitSound : Component
{
    /// <summary>Played as a swing touches the player, unless it is playing already.</summary>
    public required AudioSource hitSound;
    /// <summary>Tells whether a swing is under way.</summary>
    public required FlagAttack flagAttack;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "Player" && flagAttack.attacking && !hitSound.IsPlaying)
            hitSound.Play();
    }
}
