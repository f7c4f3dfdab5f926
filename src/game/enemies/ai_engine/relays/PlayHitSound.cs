namespace Corvanth;

/// <summary>On a trigger round a fist or a club: sounds when a swing touches the player.</summary>
public sealed class PlayHitSound : Component
{
    public required AudioSource hitSound;
    public required FlagAttack flagAttack;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "Player" && flagAttack.attacking && !hitSound.IsPlaying)
            hitSound.Play();
    }
}
